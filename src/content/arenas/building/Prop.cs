using System.Runtime.CompilerServices;

namespace Vantor.Content;

/// <summary>A piece of scenery. It stands on its origin with its front toward -z, and is named after its field.</summary>
public sealed record Prop(Mesh Mesh)
{
    const float SceneryDetail = 0.42f;
    const float LandmarkDetail = 0.62f;
    const float Shade = 0.35f;

    /// <summary>Whether it stands astride the road instead of beside it.</summary>
    public bool Spans { get; private init; }

    /// <summary>Makes the parts that move, afresh for each place where the prop stands.</summary>
    public Func<Node>? Moving { get; private init; }

    public static Prop Of(Shape shape, [CallerMemberName] string name = "") =>
        new(shape.Detail(SceneryDetail).Shaded(Shade).ToMesh(name));

    /// <summary>A big thing that is seen once in a while, and so can be finer.</summary>
    public static Prop Landmark(Shape shape, [CallerMemberName] string name = "") =>
        Of(shape.Detail(LandmarkDetail / SceneryDetail), name);

    public static Prop Arch(Shape shape, [CallerMemberName] string name = "") =>
        Landmark(shape, name) with
        {
            Spans = true,
        };

    /// <summary>Something that lies flat on the road.</summary>
    public static Prop Marking(Shape shape, [CallerMemberName] string name = "") =>
        new(shape.Detail(LandmarkDetail).Matt().At(0, 0.03f, 0).ToMesh(name));

    public static Prop[] Variants<T>(
        IEnumerable<T> choices,
        Func<T, Shape> shapeFor,
        [CallerMemberName] string name = ""
    ) => [.. choices.Select((choice, i) => Of(shapeFor(choice), $"{name} {i + 1}"))];

    public Prop With(Func<Node> moving) => this with { Moving = moving };
}
