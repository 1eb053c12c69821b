namespace Vantor.Content;

/// <summary>Each arena as a floating island.</summary>
public static class ArenaPictures
{
    public static Sprite[] All { get; } =
    [.. Enumerable.Range(1, 6).Select(arena => Island(arena, 0x6FD94A, 0xB9713A, 0xFFA556))];

    static Sprite Island(int arena, Color ground, Color rock, Color road, params Node[] sights)
    {
        Shape land = Group(
            Cylinder(10, 1.6f, round: 0.7f, sides: 36).At(0, -0.8f, 0).Paint(ground),
            Lathe(11, (0, -6.5f), (3.5f, -5.6f), (7.4f, -3.6f), (9.6f, -1))
                .Faceted()
                .Gradient(rock.Darker(0.35f), rock),
            Disc(9.2f, hole: 6, sides: 36).At(0, 0.04f, 0).Paint(road),
            Box(0.2f, 0.05f, 1.1f).At(7.6f, 0.06f, 0).Around(22).Paint(Color.White)
        );
        return new Portrait
        {
            Name = $"Arena {arena} picture",
            model = land.Matt().ToNode($"Island {arena}", new Material { outlined = true }).With(sights),
            viewAngles = V(20, 0, 0),
            width = 728,
            height = 650,
        }.ToSprite();
    }
}
