using static Vantor.Content.Oscillators;

namespace Vantor.Content;

/// <summary>How one character sounds: a buzz shaped into vowels.</summary>
/// <param name="Pitch">The speaking pitch in hertz.</param>
/// <param name="Brightness">Scales the vowels' resonances: below 1 for a big head, above for a small one.</param>
/// <param name="Pace">Seconds for a short syllable.</param>
/// <param name="Wobble">The depth and rate of its vibrato; a fast one is a growl.</param>
public sealed record Throat(float Pitch, float Brightness, float Pace, Vector2 Wobble = default)
{
    const float Level = 0.5f;

    static readonly Dictionary<char, (float First, float Second)> Resonances = new()
    {
        ['a'] = (780, 1250),
        ['e'] = (520, 1900),
        ['i'] = (320, 2350),
        ['o'] = (500, 880),
        ['u'] = (340, 760),
    };

    /// <summary>A machine: it speaks in flat steps, with a ring.</summary>
    public bool IsMetallic { get; init; }

    /// <summary>
    /// Speaks syllables divided by spaces. A second vowel draws one out, a closing "!" leaps, "?" rises, "." falls and
    /// "," pauses.
    /// </summary>
    public Sound Say(string line)
    {
        var random = new Random(line.Length + (int)Pitch);
        List<Sound> syllables = [];
        float time = 0;
        foreach (string syllable in line.Split(' '))
        {
            Sound sound = Syllable(syllable, Pitch * (0.9f + 0.3f * random.NextSingle()));
            syllables.Add(sound.At(time));
            time += sound.Seconds + (char.IsLetter(syllable[^1]) ? 0 : Pace);
        }

        Sound speech = Sound.Mix(syllables);
        return (IsMetallic ? speech.Throb(70, 0.8f).Echo(0.007f, 0.6f) : speech).Faded().Normalized(Level);
    }

    Sound Syllable(string text, float pitch)
    {
        char[] vowels = [.. text.Where(Resonances.ContainsKey)];
        float seconds = Pace * (vowels.Length > 1 ? 2.4f : 1);
        Contour tune = text[^1] switch
        {
            _ when IsMetallic => 1f,
            '!' => (1.15f, 1.6f, 1.3f),
            '?' => (0.95f, 1.05f, 1.5f),
            '.' => (1.2f, 1, 0.72f),
            _ => (0.95f, 1.05f, 0.98f),
        };

        Sound buzz = Saw(seconds, tune * pitch, Wobble);
        ((float First, float Second) from, (float First, float Second) to) = (
            Resonances[vowels[0]],
            Resonances[vowels[^1]]
        );
        // Lips and tongue start closed, so the first resonance opens up from below.
        Contour first = (from.First * 0.6f, from.First, to.First);
        Contour second = (from.Second, from.Second, to.Second);
        Sound vowel =
            buzz.BandPass(first * Brightness, 4)
            + buzz.BandPass(second * Brightness, 6) * 0.9f
            + buzz.LowPass(pitch * 1.4f) * 0.25f;
        vowel = vowel.Faded(Pace / 6, seconds / 3).Normalized();

        return text[0] switch
        {
            's' or 'z' or 'f' => Noise(0.06f).BandPass(5200).Swell() * 0.5f + vowel.At(0.04f),
            'h' => Noise(0.06f).BandPass(from.Second * Brightness).Swell() * 0.7f + vowel.At(0.03f),
            'k' or 't' or 'p' => Noise(0.025f).BandPass(2600).Struck() + vowel.At(0.02f),
            _ => vowel,
        };
    }
}
