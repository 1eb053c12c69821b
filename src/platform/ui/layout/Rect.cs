namespace Vantor.Platform;

/// <summary>An upright rectangle between its lowest and highest corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect OfStage => new(Vector2.Zero, Stage.Size);
    public static Rect OfWindow => Around(Stage.Centre, Stage.WindowSize);

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>The point at these fractions of the width and the height.</summary>
    public Vector2 At(Vector2 fractions) => Min + Size * fractions;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Within(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Including(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public Rect Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>The smallest upright rectangle around this one when it is moved, turned and scaled.</summary>
    public Rect Transformed(in Matrix3x2 pose) =>
        Around(
            Vector2.Transform(Centre, pose),
            Vector2.Abs(new Vector2(pose.M11, pose.M12)) * Size.X
                + Vector2.Abs(new Vector2(pose.M21, pose.M22)) * Size.Y
        );
}
