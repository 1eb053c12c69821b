/*
 * Pairs each figure with a quirk clip and serves both race models and card pictures from that
 * list. Named finds a member by the figure's name, so the order of All need not match that of the
 * cards. Templates come from Avatars.Make on first request and are then kept, while Picture poses
 * the figure afresh on each call.
 */
using static Vantor.Content.Clips;

namespace Vantor.Content;

/// <summary>The contestants: their figures, what each adds to the shared moves, and their pictures.</summary>
public static class Cast
{
    const float StrideSeconds = 0.72f;

    static readonly Pose Posing = Gestures.Waving with { Head = V(0, 10, 6) };

    static readonly Clip Springy = Quirk("Springy", new Pose { Head = V(0, 0, 2) });
    static readonly Clip Waddling = Quirk("Waddling", new Pose { Tilt = V(0, 0, 5), Arms = new(0, Spread: 22) });
    static readonly Clip Lumbering = Quirk("Lumbering", new Pose { Tilt = V(0, 0, 2.5f), Arms = new(0, Spread: 12) });
    static readonly Clip Sneaking = Quirk("Sneaking", new Pose { Chest = V(9, 0, 3), Head = V(-9, 0, -3) });
    static readonly Clip Haughty = Quirk("Haughty", new Pose { Chest = V(-5, 0, 0), Head = V(-3, 0, 2) });

    /// <summary>
    /// Must stay below the quirk clips, since static initialisers run in order and a clip further
    /// down would still be null here.
    /// </summary>
    public static Member[] All { get; } =
    [
        new(Foxes.Zibbo(), Springy),
        new(Sprinters.Penguin(), Waddling),
        new(Sprinters.Hare(), Springy),
        new(Heavies.Boar(), Lumbering),
        new(Sprinters.Weasel(), Sneaking),
        new(Heavies.Colonel(), Lumbering),
        new(Foxes.Tux(), Haughty),
        new(Sprinters.Axolotl(), Waddling),
        new(Heavies.Tortoise(), Lumbering),
        new(Sprinters.Moth(), Haughty),
        new(Foxes.Wing(), Springy),
        new(Heavies.Bear(), Lumbering),
        new(Heavies.Robot(), Haughty),
        new(Heavies.JetColonel(), Lumbering),
        new(Foxes.Dummy(), Springy),
    ];

    /// <summary>The models that runners wear, each named after its card.</summary>
    public static Node[] Templates => LazyTemplates.Value;

    /// <summary>
    /// Lazy, so that asking for a picture or a member does not build the race models.
    /// </summary>
    static readonly Lazy<Node[]> LazyTemplates = new(() =>
        [.. All.Select(member => Avatars.Make(member.Figure, member.Quirk))]
    );

    public static Member Named(string name) => All.Single(member => member.Figure.Name == name);

    /// <summary>Head and shoulders, for a card.</summary>
    public static Sprite Picture(string name)
    {
        Figure figure = Named(name).Figure;
        Node model = figure.Striking(Posing);
        float top = model.GetInChildren<MeshRenderer>()!.mesh!.Bounds.Max.Y;
        float chest = figure.Physique.TrunkCentre.Y;
        // The zoom compares the full height with the part above the middle of the trunk: a top of
        // 2 and a chest of 0.8 give 2 / 1.2, about 1.67. The top must lie above the chest.
        return new Portrait
        {
            Name = $"{name} picture",
            model = model,
            viewAngles = V(4, 192, 0),
            zoom = top / (top - chest),
            focus = Vector2.UnitY,
        }.ToSprite();
    }

    static Clip Quirk(string name, Pose sway) => Loop(name, StrideSeconds).Alternating(sway);

    public sealed record Member(Figure Figure, Clip Quirk);
}
