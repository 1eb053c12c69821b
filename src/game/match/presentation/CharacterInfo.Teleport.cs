namespace Vantor.Game;

// Beaming in at the start line, and from the finish line to the podium.
public sealed partial class CharacterInfo
{
    const int NobodyYet = -1;
    const int SeatsThatTaunt = 3;
    const int ComputerEmotes = 3;
    const float ComputerEmoteChance = 0.3f;
    const float BeamWarmUp = 1;
    const float MaterialiseTime = 0.55f;
    const float VanishTime = 0.65f;
    const float TravelTime = 0.4f;
    const float PodiumWarmUp = 0.2f;

    Routine? awaitingBeam;

    /// <summary>The seat whose character speaks before this race.</summary>
    public static int characterToTaunt { get; private set; } = NobodyYet;

    public void DoTeleportEffectIn(int lobbyId, RunnerController controller, bool isAI) =>
        Run(ShowObjectTeleport(lobbyId, controller, isAI));

    /// <param name="isPlayer">Whether a person drives the runner.</param>
    /// <param name="isLocalPlayer">Whether this peer controls it.</param>
    public void DoTeleportEffect(
        float time,
        int myPosition,
        bool isPlayer,
        int lobbyId,
        bool isLocalPlayer,
        int trophies,
        RunnerController controller,
        bool isAI
    )
    {
        Run(Finish());

        Steps Finish()
        {
            yield return Wait.For(HideObjectTeleport(myPosition, celebrate: isPlayer && isLocalPlayer));
            if (isLocalPlayer && isPlayer)
                ShowResults(time, myPosition, trophies, lobbyId);
            else if (isLocalPlayer && IsPublicRace && !Connection.Conn_Singleton.IsTutorial)
                RaceEnd.CalculatePrizeForAI(time, myPosition, lobbyId);
            MaybeEmote(controller, isAI);
        }
    }

    static bool IsPublicRace => Connection.Conn_Singleton is { inTraining: false, inChallenge: false };

    // A peer that has missed the cue to beam in must still see its runners once they run.
    Steps StayUnseen(RunnerController runner)
    {
        SetDissolve(0);
        yield return Wait.Until(() => runner.gameReady);
        SetDissolve(1);
    }

    Steps ShowObjectTeleport(int lobbyId, RunnerController controller, bool isAI)
    {
        awaitingBeam?.Stop();
        SetDissolve(0);
        if (characterToTaunt == NobodyYet)
            characterToTaunt = Rng.Range(0, SeatsThatTaunt);

        // Seats appear from right to left, with a beat's pause before the one that speaks. A cue that came late, as
        // the counts do after a stall, starts the beam from where it would be by now, so that all stand there at the start.
        float late = RunnerController.SecondsLate(StartLineAnimator.IntroCount);
        float turn = SeatsThatTaunt - lobbyId - (lobbyId > characterToTaunt ? 1 : 0);
        yield return Wait.Seconds(turn - late);
        if (teleportParticleSystem is null)
            yield break;

        BlixoShip.Instance?.TeleporterActivate();
        yield return Wait.For(Materialise(BeamWarmUp - MathF.Max(0, late - turn)));

        Animator animator = Require<Animator>();
        animator.Fire(RunnerAnimation.Taunt);
        animator.Set(RunnerAnimation.PreRaceIndex, Rng.Range(0, RunnerAnimation.TauntCount));
        if (lobbyId == characterToTaunt && Get<AudioController>()?.tauntSounds is [_, ..] taunts)
            AudioManager.Instance?.GetAndPlayVoice(Rng.Pick(taunts), Node, is2d: true);
        MaybeEmote(controller, isAI);
    }

    Steps HideObjectTeleport(int myPosition, bool celebrate)
    {
        teleportParticleSystem?.Play();
        AudioManager.Instance?.GetAndPlaySFX(beamOutSound, Node);
        yield return Wait.For(Blend.Over(VanishTime, progress => SetDissolve(1 - progress)));
        teleportParticleSystem?.Stop();

        OutroController.instance.OrNull()?.PutCharOnPodium(Node, myPosition, celebrate);
        yield return Wait.Seconds(TravelTime);
        yield return Wait.For(Materialise(PodiumWarmUp));
    }

    Steps Materialise(float warmUp)
    {
        teleportParticleSystem?.Play();
        yield return Wait.Seconds(warmUp);
        AudioManager.Instance?.GetAndPlaySFX(beamInSound, Node);
        yield return Wait.For(Blend.Over(MaterialiseTime, SetDissolve));
        teleportParticleSystem?.Stop();
    }

    static void ShowResults(float time, int myPosition, int trophies, int lobbyId)
    {
        SuggestRivalsOf(lobbyId);
        if (IsPublicRace || Connection.Conn_Singleton.IsTutorial)
            RaceEnd.Instance?.CalculatePrize(time, myPosition, trophies);
        else
            BackendDataManager.Instance.AddPrizesWon([], [], saveCardsForLater: true);

        Connection.Conn_Singleton.NoteResult();
        RaceEnd.Instance?.FadeCanvasGroup(UIFade.In, immediate: false, disable: false);
        RaceHUD.Instance?.FadeCanvasGroup(UIFade.Out, immediate: false, disable: true);
    }

    /// <summary>Every player who raced meets the others, computer runners included, but not the trainer.</summary>
    static void SuggestRivalsOf(int lobbyId)
    {
        string[] rivals =
        [
            .. Connection
                .Conn_Singleton.Racers.Where(rival =>
                    rival.Slot != lobbyId
                    && rival.playerId is not SeatProfile.Trainer
                    && rival.playerName is { Length: > 0 }
                )
                .Select(rival => rival.playerName),
        ];
        if (rivals.Length > 0)
            BackendDataManager.Instance.AddSuggestedFriend(rivals);
    }

    static void MaybeEmote(RunnerController controller, bool isAI)
    {
        if (isAI && controller.Exists() && controller.IsOwned && Rng.Value < ComputerEmoteChance)
            controller.CallCmdSendEmote(Rng.Range(0, ComputerEmotes));
    }
}
