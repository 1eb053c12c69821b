namespace Vantor.Game;

/// <summary>Keeps its node across scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnFirstFrame() => Node.KeepAcrossScenes();
}
