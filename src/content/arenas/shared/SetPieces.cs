/*
 * Keeps the set pieces as static fields; most wrap a builder from Hazards, while LowPipe joins a
 * pipe arch to the zone that NoJumping makes.
 */
namespace Vantor.Content;

/// <summary>The hazards and traps that levels lead through.</summary>
public static class SetPieces
{
    const float PipeLength = 40;

    public static readonly SetPiece JamPuddle = new(Hazards.Jam);
    public static readonly SetPiece HotDogRoar = new(Hazards.HotDog);
    public static readonly SetPiece Mine = new(Hazards.Mining);
    public static readonly SetPiece PuzzleTrap = new(Hazards.Puzzle);
    public static readonly SetPiece WrappingTrap = new(Hazards.Wrapping);
    public static readonly SetPiece Snowdrift = new(Hazards.Snow);
    public static readonly SetPiece DrainoxGale = new(Hazards.Drainox);
    public static readonly SetPiece CleaningTrap = new(Hazards.Cleaning);

    public static readonly SetPiece LowPipe = new(
        NoJumping,
        Prop.Arch(SewerLandmarks.LowPipe(PipeLength)),
        "....",
        "s#.s",
        "...."
    );

    static Node NoJumping()
    {
        // Pipe and zone both take their length from PipeLength, so they change together; the zone
        // is moved on by half of it, 20 of 40.
        Node zone = Pads.NoJump(PipeLength);
        zone.LocalPosition = V(0, 0, PipeLength / 2);
        return new Node("Low pipe").With(zone);
    }
}
