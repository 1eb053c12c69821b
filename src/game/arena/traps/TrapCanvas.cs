namespace Vantor.Game;

/// <summary>The screen of a trap's game. It waits unseen until the trap closes.</summary>
public abstract class TrapCanvas : Component
{
    public FadeGroup group = null!;

    /// <summary>Runs down with the time limit.</summary>
    public Image timeBar = null!;
    public float fadeTime = 0.3f;

    public void Appear() => Tween.Value(Node, 0, 1, fadeTime, alpha => group.Alpha = alpha);

    public void ShowTimeLeft(float share) => timeBar.Fill = Mathx.Clamp01(share);

    protected override void OnCreate() => group.Alpha = 0;
}
