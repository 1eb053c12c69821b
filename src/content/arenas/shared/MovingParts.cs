using System.Runtime.CompilerServices;

namespace Vantor.Content;

/// <summary>The moving parts of props. Each costs a draw call, so they are for landmarks and a few favourites.</summary>
public static class MovingParts
{
    const string Part = "Part";
    const float Detail = 0.6f;

    /// <summary>Turns about z like a wheel that faces the runners.</summary>
    public static Func<Node> Turning(Shape shape, Vector3 hub, float seconds, [CallerMemberName] string name = "") =>
        Playing(shape, hub, Clips.Loop(name, seconds).Spin(Part, V(0, 0, 360)));

    /// <summary>Turns about the upright axis like a roundabout.</summary>
    public static Func<Node> Revolving(Shape shape, Vector3 hub, float seconds, [CallerMemberName] string name = "") =>
        Playing(shape, hub, Clips.Loop(name, seconds).Spin(Part, V(0, 360, 0)));

    public static Func<Node> Swinging(
        Shape shape,
        Vector3 pivot,
        Vector3 degrees,
        float seconds,
        [CallerMemberName] string name = ""
    ) => Playing(shape, pivot, Clips.Loop(name, seconds).Sway(Part, degrees));

    public static Func<Node> Shuttling(
        Shape shape,
        Vector3 middle,
        Vector3 reach,
        float seconds,
        [CallerMemberName] string name = ""
    ) => Playing(shape, middle, Clips.Loop(name, seconds).Bob(Part, reach));

    /// <summary>Moves a row of like things on by one place, again and again, so that it seems never to end.</summary>
    public static Func<Node> Conveying(
        Shape row,
        Vector3 start,
        Vector3 step,
        float seconds,
        [CallerMemberName] string name = ""
    ) => Playing(row, start, Clips.Loop(name, seconds).Slide(Part, step));

    /// <summary>Shows one of the shapes, or in some places none, turned about the upright toward the camera.</summary>
    /// <param name="chance">The share of places where one shows.</param>
    public static Func<Node> Facing(Shape[] variants, float chance, [CallerMemberName] string name = "")
    {
        Mesh[] meshes = [.. variants.Select((shape, i) => shape.Detail(Detail).ToMesh($"{name} {i + 1}"))];
        return () =>
        {
            // The shapes face -z, like every prop, and a billboard turns its +z toward the camera.
            Node[] shown =
            [
                .. meshes.Select(mesh =>
                    new Node(mesh.Name).With(
                        new MeshRenderer { mesh = mesh },
                        new Billboard { angleOffset = V(0, 180, 0) }
                    )
                ),
            ];
            return new Node(name)
                .With(shown)
                .With(new BillboardPlacer { probabilityOfExistence = chance, gameObjectsArray = shown });
        };
    }

    /// <summary>Gives off particles for ever.</summary>
    public static Func<Node> Emitting(Vector3 from, ParticleStyle style) =>
        () => new Node("Emitter") { LocalPosition = from }.With(new ParticleEmitter { style = style, looping = true });

    static Func<Node> Playing(Shape shape, Vector3 place, Clip clip)
    {
        var mesh = shape.Detail(Detail).ToMesh(clip.Name);
        return () =>
            new Node("Mount") { LocalPosition = place }
                .With(new Node(Part).With(new MeshRenderer { mesh = mesh }))
                .With(Machine.Playing(clip));
    }
}
