namespace Vantor.Platform;

/// <summary>One sounding clip. The main thread steers it and the sound device's thread plays it.</summary>
sealed class Voice(SoundClip clip)
{
    // Gains glide over about 4 ms, so that no change clicks.
    const float Glide = 1f / 200;
    const float Inaudible = 1e-4f;

    Vector2 wanted;
    Vector2? gains;
    float pitch;
    bool loops;
    bool isReleased;
    double position;

    public void Steer(Vector2 newGains, float newPitch, bool loop) =>
        (wanted, pitch, loops) = (newGains, newPitch, loop);

    public void Release() => (wanted, isReleased) = (Vector2.Zero, true);

    /// <summary>Adds the next stereo frames to a buffer, and tells whether there are more to come.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        (Vector2 target, float step) = (wanted, pitch);
        Vector2 gain = gains ?? target;
        ReadOnlySpan<short> samples = clip.Stream.Through((int)(position + output.Length * step) + 2);

        foreach (ref Vector2 mixed in output)
        {
            if (position >= clip.frames && !loops)
                return false;
            position %= clip.frames;

            int frame = (int)position;
            Vector2 sample = Vector2.Lerp(
                FrameAt(samples, frame),
                FrameAt(samples, (frame + 1) % clip.frames),
                (float)(position - frame)
            );
            gain += (target - gain) * Glide;
            mixed += sample * gain;
            position += step;
        }

        gains = Vector2.Distance(gain, target) < Inaudible ? target : gain;
        return !isReleased || gains != Vector2.Zero;
    }

    Vector2 FrameAt(ReadOnlySpan<short> samples, int frame) =>
        new Vector2(samples[frame * clip.channels], samples[(frame + 1) * clip.channels - 1]) / -short.MinValue;
}
