namespace Vantor.Game;

/// <summary>
/// Leaves a note that carries <see cref="DontDestroy"/>, so that it stays on screen after the scene is gone, and takes
/// such a note away when it is clicked.
/// </summary>
public sealed class Keepsake : Component
{
    /// <summary>What <see cref="Leave"/> copies; none on the note itself.</summary>
    public Node? note;

    public void Leave() => note!.Copy();

    public void TakeAway() => Node.Destroy();
}
