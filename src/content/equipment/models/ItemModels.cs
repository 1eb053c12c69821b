namespace Vantor.Content;

/// <summary>The shapes of the items. One that is held has its grip at the origin and points along +z.</summary>
public static partial class ItemModels
{
    static readonly Color Ink = 0x2e2650;
    static readonly Color Snow = 0xfffaf2;
    static readonly Color Steel = 0xc3cbe0;
    static readonly Color Gold = 0xffc62e;
    static readonly Color Cherry = 0xf23548;
    static readonly Color Leaf = 0x54c93c;
    static readonly Color Aqua = 0x55f0ff;
    static readonly Color Violet = 0x8a55f0;

    /// <summary>Lays an upright shape down so that its top points ahead.</summary>
    static Shape Ahead(this Shape shape) => shape.Turn(x: 90);

    /// <summary>Lays an upright shape down so that its top points to the right.</summary>
    static Shape Across(this Shape shape) => shape.Turn(z: -90);

    /// <summary>A cartoon eye that looks along +z.</summary>
    static Shape Eye(float radius) =>
        Group(
                Sphere(radius).Paint(Snow),
                Sphere(radius * 0.55f).At(0, 0, radius * 0.58f).Paint(Ink),
                Sphere(radius * 0.18f).At(radius * 0.18f, radius * 0.22f, radius).Glow()
            )
            .Detail(0.7f);

    static Shape Bow(float size) =>
        Torus(size * 0.5f, size * 0.2f).Scale(1, 1.6f, 0.7f).Ahead().At(size * 0.6f, 0, 0).Turn(z: 28).Mirrored()
        + Sphere(size * 0.3f);
}
