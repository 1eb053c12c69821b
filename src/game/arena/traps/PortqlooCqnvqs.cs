namespace Vantor.Game;

/// <summary>The dirty screen of the cleaning trap. Its specks vanish as the bar fills.</summary>
public sealed class PortqlooCqnvqs : TrapCanvas
{
    const float ClearTime = 0.25f;
    const float ScrubGap = 0.3f;

    /// <summary>In the order they are cleaned away.</summary>
    public Node[] specks = [];
    public Image progressBar = null!;

    /// <summary>Follows the pointer.</summary>
    public Element sponge = null!;
    public SoundClip? scrubSound;

    int cleared;
    float nextScrubTime;

    public void ShowProgress(float share)
    {
        progressBar.Fill = Mathx.Clamp01(share);
        sponge.Position = Input.PointerPosition - Stage.Centre;
        while (cleared < (int)(progressBar.Fill * specks.Length))
            Clear(specks[cleared++]);
    }

    void Clear(Node speck)
    {
        Tween.Scale(speck, Vector3.Zero, ClearTime).Then(() => speck.Active = false);
        if (Time.Now < nextScrubTime)
            return;
        nextScrubTime = Time.Now + ScrubGap;
        AudioManager.Instance?.GetAndPlaySFX(scrubSound);
    }
}
