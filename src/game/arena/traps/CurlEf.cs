namespace Vantor.Game;

/// <summary>Folds a sheet over from its bottom left corner, to wherever that corner has been pulled.</summary>
public sealed class CurlEf : ElementPart
{
    /// <summary>The pulled corner.</summary>
    public Element _Front = null!;

    /// <summary>The triangle of the sheet's back, which hangs from the corner.</summary>
    public Element flap = null!;

    /// <summary>Lies on the fold; what is left of the sheet is on its upper side.</summary>
    public Element _Mask = null!;

    /// <summary>The shade along the fold.</summary>
    public Element _GradOutter = null!;

    /// <summary>Where the whole sheet is.</summary>
    public Vector2 _Pos;

    protected override void OnLateUpdate()
    {
        Element.Position = _Pos;
        Vector2 corner = _Front.Position;
        float angle = MathF.Atan2(corner.Y, corner.X) * Mathx.RadiansToDegrees;
        if (angle is not (> 0 and < 90))
            return;

        float turn = (90 - angle) * -2;
        _Front.Node.LocalRotation = Quaternion.Euler(0, 0, turn);
        flap.Size = new Vector2(corner.LengthSquared() / 2) / corner;
        _Mask.Position = _GradOutter.Position = corner / 2;
        _Mask.Node.LocalRotation = Quaternion.Euler(0, 0, turn / 2);
        _GradOutter.Node.LocalRotation = Quaternion.Euler(0, 0, turn / 2 + 90);
    }
}
