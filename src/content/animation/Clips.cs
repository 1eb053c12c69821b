namespace Vantor.Content;

/// <summary>
/// Builds clips. Keys are timed from 0 to 1 and joined smoothly; paths start at the animator's node; poses count from
/// the node's pose at rest.
/// </summary>
public static class Clips
{
    public static Clip Once(string name, float seconds) => new() { Name = name, seconds = seconds };

    public static Clip Loop(string name, float seconds) =>
        new()
        {
            Name = name,
            seconds = seconds,
            loops = true,
        };

    extension(Clip clip)
    {
        public Clip Move(string path, params (float At, Vector3 Offset)[] keys) =>
            clip.Track(new(path, TrackKind.Offset), keys);

        public Clip Turn(string path, params (float At, Vector3 Degrees)[] keys) =>
            clip.Track(new(path, TrackKind.Turn), keys);

        public Clip Scale(string path, params (float At, Vector3 Factors)[] keys) =>
            clip.Track(new(path, TrackKind.Scale), keys);

        public Clip Scale(string path, params (float At, float Factor)[] keys) =>
            clip.Scale(path, [.. keys.Select(key => (key.At, new Vector3(key.Factor)))]);

        /// <summary>Turns at an even rate, by these angles over the clip.</summary>
        public Clip Spin(string path, Vector3 degrees) =>
            clip.Track(new(path, TrackKind.Turn), 3, axis => Curve.Linear((0, 0), (1, degrees[axis])));

        /// <summary>Moves at an even rate, by this offset over the clip.</summary>
        public Clip Slide(string path, Vector3 offset) =>
            clip.Track(new(path, TrackKind.Offset), 3, axis => Curve.Linear((0, 0), (1, offset[axis])));

        /// <summary>Swings to both sides of the rest pose, some times over the clip.</summary>
        public Clip Sway(string path, Vector3 degrees, int times = 1, float phase = 0) =>
            clip.Turn(path, Wave(Vector3.Zero, degrees, times, phase));

        public Clip Bob(string path, Vector3 offset, int times = 1, float phase = 0) =>
            clip.Move(path, Wave(Vector3.Zero, offset, times, phase));

        public Clip Pulse(string path, Vector3 growth, int times = 1, float phase = 0) =>
            clip.Scale(path, Wave(Vector3.One, growth, times, phase));

        /// <summary>Switches a node on and off.</summary>
        public Clip Show(string path, params (float At, bool Active)[] keys) =>
            clip.Track(
                new(path, TrackKind.Active),
                1,
                _ => Curve.Stepped([.. keys.Select(key => (key.At, key.Active ? 1f : 0))])
            );

        /// <summary>Drives a public field or property of the node's component of exactly this type.</summary>
        public Clip Drive<T>(string path, string member, params (float At, float Value)[] keys)
            where T : Component => clip.Track(Member<T>(path, member), keys, 1, (value, _) => value);

        public Clip Drive<T>(string path, string member, params (float At, Vector2 Value)[] keys)
            where T : Component => clip.Track(Member<T>(path, member), keys, 2, (value, axis) => value[axis]);

        public Clip Drive<T>(string path, string member, params (float At, Color Value)[] keys)
            where T : Component =>
            clip.Track(Member<T>(path, member), keys, 4, (value, part) => value.ToVector()[part]);

        /// <summary>Calls a public method of a component beside the animator.</summary>
        public Clip Event(float at, string method)
        {
            clip.events.Add(new ClipEvent(at, method));
            return clip;
        }

        Clip Track(TrackTarget target, (float At, Vector3 Value)[] keys) =>
            clip.Track(target, keys, 3, (value, axis) => value[axis]);

        Clip Track<T>(TrackTarget target, (float At, T Value)[] keys, int width, Func<T, int, float> partOf)
        {
            Func<(float, float)[], Curve> join = clip.loops ? Curve.Cyclic : Curve.Smooth;
            return clip.Track(target, width, part => join([.. keys.Select(key => (key.At, partOf(key.Value, part)))]));
        }

        Clip Track(TrackTarget target, int width, Func<int, Curve> curveOf)
        {
            clip.tracks.RemoveAll(track => track.Target == target);
            clip.tracks.Add(new ClipTrack(target, [.. Enumerable.Range(0, width).Select(curveOf)]));
            return clip;
        }
    }

    /// <summary>The keys of a sine wave; the phase is a share of one swing.</summary>
    public static (float At, Vector3 Value)[] Wave(Vector3 middle, Vector3 reach, int times = 1, float phase = 0)
    {
        int steps = 8 * times;
        return
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => ((float)i / steps, middle + reach * Mathx.Sin(360 * (i / 8f + phase)))),
        ];
    }

    static TrackTarget Member<T>(string path, string member) => new(path, TrackKind.Member, typeof(T).Name, member);
}
