/*
 * Shows the local human a notice on the HUD, with particles and a sound, on entering the zone, and
 * stops the particles on leaving. Other runners set nothing off.
 */
namespace Vantor.Game;

public enum HazardKind
{
    Jam,
    Snow,
    HotDog,
    Drainox,
    Mining,
    Portaloo,
    Puzzle,
    Wrap,
}

/// <summary>Warns the player of the hazard ahead.</summary>
public sealed class AttackNotice : RunnerZone
{
    /// <summary>
    /// Only chooses which HUD notice appears; particles and sound are the same path for all kinds.
    /// </summary>
    public HazardKind hazard;

    /// <summary>Plays while the player is inside.</summary>
    public ParticleEmitter? noticeParticles;
    public SoundClip? sound;

    protected override void OnRunnerEnter(RunnerController runner)
    {
        if (!runner.IsLocalHuman || RaceHUD.Instance is not { } hud)
            return;

        noticeParticles?.Play();
        AudioManager.Instance?.GetAndPlaySFX(sound);
        // Jam has no arm of its own and falls to the default, as would any kind added to the enum
        // without an arm here.
        Action showNotice = hazard switch
        {
            HazardKind.Snow => hud.ShowSnowNotice,
            HazardKind.HotDog => hud.ShowHotDogNotice,
            HazardKind.Drainox => hud.ShowDrainoxNotice,
            HazardKind.Mining => hud.ShowMineNotice,
            HazardKind.Portaloo => hud.ShowPortalooNotice,
            HazardKind.Puzzle => hud.ShowPuzzleNotice,
            HazardKind.Wrap => hud.ShowWrapNotice,
            _ => hud.ShowJamNotice,
        };
        showNotice();
    }

    protected override void OnRunnerLeave(RunnerController runner)
    {
        // Stopping needs no HUD, so the particles end even if the HUD has gone since the runner
        // entered.
        if (runner.IsLocalHuman)
            noticeParticles?.Stop();
    }
}
