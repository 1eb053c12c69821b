namespace Vantor.Game;

/// <summary>What an item does to its runner's body, on every peer, from its first frame until it is destroyed.</summary>
public abstract class WornEffect : Component
{
    protected RunnerController controller { get; private set; } = null!;

    /// <summary>The runner's character model.</summary>
    protected Node avatar => controller.avatarModel!;

    protected abstract void PutOn();

    protected abstract void TakeOff();

    protected sealed override void OnFirstFrame()
    {
        controller = Node.GetInParents<RunnerController>()!;
        PutOn();
    }

    protected sealed override void OnDestroy()
    {
        if (controller.Exists())
            TakeOff();
    }

    /// <summary>Makes the runner shrug off stuns and stumbles, which only its owner has.</summary>
    protected void Shield(bool shielded)
    {
        controller.stun?.byPass = shielded;
        controller.stumble?.byPass = shielded;
    }
}
