namespace Vantor.Game;

/// <summary>The layers of paper of the wrapping trap, and the arrows that say how to tear them off.</summary>
public sealed class WrappingCanvas : TrapCanvas
{
    const float WrapTime = 1;
    const float PeelTime = 1;

    /// <summary>A corner pulled this far has taken the fold across the whole sheet.</summary>
    static readonly Vector2 PeeledOff = new(1500, 2000);

    /// <summary>From the innermost out. They wait beside the parcel.</summary>
    public CurlEf[] layers = [];

    /// <summary>For the swipes up, left, right and down.</summary>
    public Node[] shapes = [];
    public SoundClip? wrapSound;
    public SoundClip? tearSound;

    /// <summary>Shows the arrow of a swipe, and no other.</summary>
    public void ThrowShape(TouchCommand command)
    {
        for (int i = 0; i < shapes.Length; i++)
        {
            // Switching it off first makes it pop up anew when the same swipe is wanted twice.
            shapes[i].Active = false;
            shapes[i].Active = command == TouchCommand.Swipe_up + i;
        }
    }

    public Steps Wrap(int count)
    {
        foreach (CurlEf layer in layers.Take(count))
        {
            Vector2 start = layer._Pos;
            AudioManager.Instance?.GetAndPlaySFX(wrapSound);
            yield return Wait.For(Blend.Over(WrapTime / count, progress => layer._Pos = start * (1 - progress)));
        }
    }

    public Steps Peel(int layer)
    {
        Element corner = layers[layer]._Front;
        Vector2 start = corner.Position;
        AudioManager.Instance?.GetAndPlaySFX(tearSound);
        return Blend.Over(PeelTime, progress => corner.Position = Vector2.Lerp(start, PeeledOff, progress));
    }
}
