namespace Vantor.Game;

/// <summary>The trap whose game is cleaning: the player rubs the screen until a bar is full.</summary>
public sealed class PortalooBehavior : TrapBehavior
{
    const float ScreensToRub = 20;
    const float ComputerCleaningTime = 5;

    float cleaned;

    protected override float FrameTime => Time.Delta;

    protected override void OnCaught() => cleaned = 0;

    protected override void OnClosed() { }

    protected override void Play()
    {
        cleaned += Screen is null
            ? Time.Delta / ComputerCleaningTime
            : (Input.PointerDelta / Stage.Size).Length() / ScreensToRub;
        (Screen as PortqlooCqnvqs)?.ShowProgress(cleaned);
        if (cleaned >= 1)
            Win();
    }
}
