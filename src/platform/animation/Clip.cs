namespace Vantor.Platform;

/// <summary>A piece of movement. Its tracks and events are timed from 0 at its start to 1 at its end.</summary>
public sealed class Clip : Asset
{
    public float seconds = 1;
    public bool loops;
    public List<ClipTrack> tracks = [];
    public List<ClipEvent> events = [];
}

/// <summary>Drives one target, with a curve for each of its numbers.</summary>
public sealed record ClipTrack(TrackTarget Target, Curve[] Curves);

/// <summary>Calls the public method of that name on the components beside the animator.</summary>
public sealed record ClipEvent(float At, string Method);

/// <param name="Path">Leads from the animator's node to the driven one.</param>
/// <param name="Component">For <see cref="TrackKind.Member"/>, the name of the component's type.</param>
public sealed record TrackTarget(string Path, TrackKind Kind, string Component = "", string Member = "");

/// <summary>Poses count from the node's pose at rest, so that one clip fits bodies of any build.</summary>
public enum TrackKind
{
    Offset,
    Turn,
    Scale,
    Active,

    /// <summary>A number, flag, vector or colour that is a public field or property of a component.</summary>
    Member,
}
