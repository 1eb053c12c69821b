using System.Runtime.CompilerServices;

namespace Vantor.Content;

/// <summary>The sound effects. Each row gives its peak level and how it is made.</summary>
public static partial class Sfx
{
    const float Faint = 0.16f;
    const float Soft = 0.3f;
    const float Clear = 0.45f;
    const float Loud = 0.65f;

    static SoundClip Effect(float level, Func<Sound> make, [CallerMemberName] string name = "") =>
        Recordings.Get(name, "effects", loops: false, () => [make().Faded().Normalized(level)]);

    static SoundClip Loop(float level, Func<Sound> make, [CallerMemberName] string name = "") =>
        Recordings.Get(name, "effects", loops: true, () => [make().Looped().Normalized(level)]);
}
