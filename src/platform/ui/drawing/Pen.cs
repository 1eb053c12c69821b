namespace Vantor.Platform;

/// <summary>The state that an element inherits from those above it while the interface is drawn.</summary>
struct Pen
{
    /// <summary>Takes the element's own space to the stage.</summary>
    public Matrix3x2 Pose;
    public Color Tint;
    public bool Grey;
    public Rect Clip;
}

/// <summary>A component that changes how its node is drawn, but neither its layout nor where the pointer meets it.</summary>
interface IFlourish
{
    void Apply(ref Pen pen);
}
