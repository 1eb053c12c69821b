using static Vantor.Content.Trimmings;

namespace Vantor.Content;

/// <summary>Light for levels, and the far shapes that stand in their skies, a hundred units from the eye.</summary>
public static class Skies
{
    const float Far = 100;

    /// <param name="sunBearing">Degrees to the right of the way the race sets off; 180 is from behind the runners.</param>
    public static Sky Daylight(
        Color zenith,
        Color horizon,
        Color sun,
        Color shade,
        float sunBearing,
        float sunHeight,
        Mesh backdrop
    ) =>
        new()
        {
            zenith = zenith,
            horizon = horizon,
            sunlight = new(sun.R * 1.08f, sun.G * 1.08f, sun.B * 1.08f),
            shade = shade,
            rimLight = Color.Blend(sun, horizon, 0.5f),
            toSun = Quaternion.Euler(-sunHeight, sunBearing, 0) * Vector3.Forward,
            hazeStart = 0.28f,
            backdrop = backdrop,
        };

    public static Sky Starry(this Sky sky, Color aurora = default)
    {
        (sky.stars, sky.aurora) = (1, aurora);
        return sky;
    }

    /// <summary>Stands a shape in the sky, facing the eye.</summary>
    public static Shape InSky(this Shape shape, float bearing, float height, float nearer = 0) =>
        shape.At(0, height, Far - nearer).Turn(y: bearing);

    /// <summary>Shapes all round the horizon, a little unevenly.</summary>
    public static Shape Skyline(int count, Func<int, Shape> shapeAt) =>
        Repeat(count, i => shapeAt(i).InSky(360f * (i + Noise.Between(-0.3f, 0.3f, i, count)) / count, -2, i % 2 * 9));

    public static Shape Clouds(int count, Color underside, Color top) =>
        Repeat(
            count,
            i =>
                Group(
                        Sphere(1, 10),
                        Sphere(0.75f, 8).At(1.1f, -0.15f, 0),
                        Sphere(0.68f, 8).At(-1.05f, -0.2f, 0),
                        Sphere(0.45f, 6).At(1.9f, -0.3f, 0)
                    )
                    .Warp(point => point with { Y = Math.Max(point.Y, -0.5f) })
                    .Gradient(underside, top)
                    .Glow(0.7f)
                    .Scale(Noise.Between(2, 3.6f, i, 3))
                    .InSky(360f * i / count + 7, Noise.Between(13, 25, i, 4), nearer: 22)
        );

    public static Shape Moon(float radius, Color color) =>
        Group(
                Spot(radius, color, sides: 28),
                Repeat(
                    4,
                    i =>
                        Spot(radius * (0.22f - i * 0.035f), color.Darker(0.12f), sides: 12)
                            .At(0, radius * 0.55f, -0.5f)
                            .Turn(z: i * 100 + 20)
                )
            )
            .Glow();
}
