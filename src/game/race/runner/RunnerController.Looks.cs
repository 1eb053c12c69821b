namespace Vantor.Game;

// The owner decides the looks of its runner and shows them at once; the host publishes them, so that every other
// peer, one that meets the runner late included, shows the same.
public abstract partial class RunnerController
{
    const RunnerLooks AnyLooks =
        RunnerLooks.SeeingStars | RunnerLooks.Mining | RunnerLooks.InWind | RunnerLooks.Still | RunnerLooks.InJam;

    static readonly Command<RunnerController, RunnerLooks> kCmdCmdShowLooks = new(
        "CmdShowLooks",
        0x2c6f0b93,
        (runner, looks) => runner.publishedLooks.Value = looks
    );

    readonly Synced<RunnerLooks> publishedLooks;
    RunnerLooks ownLooks;
    RunnerLooks shownLooks;

    /// <summary>A pick like the one in a miner's hands, which breaks nothing; only the owner's own pick hacks.</summary>
    MiningAxe? lookAxe;
    float pickSpeed = 1;

    /// <summary>How the runner looks on this peer.</summary>
    public RunnerLooks Looks => shownLooks;

    /// <summary>On the owner: puts a look on the runner or takes it off, here and on every other peer.</summary>
    public void ShowLook(RunnerLooks look, bool shown)
    {
        RunnerLooks looks = shown ? ownLooks | look : ownLooks & ~look;
        if (looks == ownLooks)
            return;

        ownLooks = looks;
        Dress(looks);
        kCmdCmdShowLooks.Send(this, looks);
    }

    static bool IsSound(RunnerLooks looks) => (looks & ~AnyLooks) == 0;

    void OnLooksPublished(RunnerLooks looks)
    {
        if (!IsOwned)
            Dress(looks);
    }

    /// <summary>A model that arrives after the looks changed wears them from the start.</summary>
    void DressNewModel() => Dress(IsOwned ? ownLooks : publishedLooks.Value, force: true);

    /// <summary>Changes only what differs, so that a look never undoes what something else did to the model.</summary>
    void Dress(RunnerLooks looks, bool force = false)
    {
        bool Changes(RunnerLooks look) => force || (looks & look) != 0 != ((shownLooks & look) != 0);

        bool stars = Changes(RunnerLooks.SeeingStars);
        bool still = Changes(RunnerLooks.Still);
        bool pick = Changes(RunnerLooks.Mining);
        shownLooks = looks;
        if (avatarModel is null)
            return;

        if (stars)
            charInfo?.showStunnedStars((looks & RunnerLooks.SeeingStars) != 0);
        if (still)
            modelAnimator?.Enabled = (looks & RunnerLooks.Still) == 0;
        if (pick && !IsOwned)
            HoldLookAxe(looks.HasFlag(RunnerLooks.Mining));
    }

    void HoldLookAxe(bool held)
    {
        if (!held)
        {
            lookAxe.OrNull()?.Node.Destroy();
            lookAxe = null;
        }
        else if (lookAxe is null && MineHere is { } pad)
        {
            lookAxe = pad.AxeObject.Copy(Node);
            lookAxe.lookHackSound = pad.audioAxeHack;
            lookAxe.Require<Animator>().Speed = pickSpeed;
        }
    }

    /// <summary>On a peer that does not drive the runner: swings its pick as fast as its owner swings it.</summary>
    public void ShowPickSpeed(float speed)
    {
        pickSpeed = speed;
        lookAxe.OrNull()?.Require<Animator>().Speed = speed;
    }
}
