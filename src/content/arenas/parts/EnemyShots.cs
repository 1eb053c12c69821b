namespace Vantor.Content;

/// <summary>What shooting obstacles send down their lane. A runner can jump it or step aside.</summary>
public static class EnemyShots
{
    public static readonly Node Pea = Shot("Pea", Sphere(0.42f), Color.Hex(0x6de23f));
    public static readonly Node Pixel = Shot("Pixel", Cube(0.65f), Color.Hex(0xff3fb4));
    public static readonly Node Snowball = Shot("Snowball", Sphere(0.48f, sides: 7).Faceted(), Color.Hex(0x9fdcff));
    public static readonly Node Sludge = Shot("Sludge", Ellipsoid(0.42f, 0.36f, 0.55f), Color.Hex(0xb4ff2e));

    public static Node[] All => [Pea, Pixel, Snowball, Sludge];

    static Node Shot(string name, Shape shape, Color color)
    {
        // A card of its own, which stuns briefly and breaks no obstacle.
        var card = new EquipmentCard { Name = name, stats = [new() { impactDuration = 1.2f }] };
        Node shot = Projectiles.Stunning($"{name} Shot", card, shape.Paint(color).Glow(0.7f), [color, Color.White]);
        shot.Require<SplineFollow>().dir = SplineDirection.Backward;
        return shot;
    }
}
