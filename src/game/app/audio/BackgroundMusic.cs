namespace Vantor.Game;

/// <summary>Starts an arena's race music.</summary>
public sealed class BackgroundMusic : Component
{
    /// <summary>The last one is drawn only in the third arena.</summary>
    public SoundClip[] musicOptions = [];

    public static BackgroundMusic? Instance
    {
        get => field.OrNull();
        private set;
    }

    public void PlayMusic()
    {
        int choices = Scenes.Active.Name.Contains("Arena3") ? musicOptions.Length : musicOptions.Length - 1;
        AudioManager.Instance.GetAndPlayMusic(musicOptions[Rng.Range(0, choices)]);
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        GameController.Instance?.onRace14SecondsLeft += PlayMusic;
    }
}
