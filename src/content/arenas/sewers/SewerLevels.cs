/*
 * Lays out the five levels of the sewers, each as one chain of calls that starts from Sewers.Level
 * with a number and a sky and adds stretches of road, landmarks and set pieces in the order they
 * are met. A string holds rows of four characters, one for each place across the road, parted by
 * spaces; DownTheDrain's legend names this arena's own obstacles. Rows in a Narrows are closed at
 * both ends by an underscore, which leaves the middle two. Levels open and finish on a Straight
 * leg with an empty row, and a Fork's rows start and end empty too.
 */
using static Vantor.Content.DownTheDrain;
using static Vantor.Content.Leg;
using static Vantor.Content.SetPieces;
using static Vantor.Content.SewerLandmarks;

namespace Vantor.Content;

/// <summary>
/// Some rules hold across the strings and are easy to break when editing. No row is made up of #
/// and H alone, the two obstacles that must be dodged, so there is always a place that isn't taken
/// by one. In each level the Up, Down and climb figures cancel out, and each of the seven landmarks
/// is passed exactly once.
/// </summary>
static class SewerLevels
{
    /// <summary>
    /// The levels are properties, so each read of All runs all five chains again and returns new
    /// results. The order here follows the numbers 2 to 6, and a level left out of this list isn't
    /// handed on.
    /// </summary>
    public static Level[] All => [RoundTheBend, BathNight, OldTown, Overflow, TheBigFlush];

    /// <summary>
    /// LowPipe is written with its class because SewerLandmarks, also imported here, has a method
    /// of the same name that builds only the shape. The drop of 4 in the fork is won back by the
    /// climb in the narrows.
    /// </summary>
    static Level RoundTheBend =>
        Sewers
            .Level(2, GreenGloom)
            .Road(Culvert, ".... .... j..j **** .l.s #J.# >.x. ss.s JJJJ .H^.", Straight, Right(45), Left(30))
            .Past(SluiceGate, DuckOfTheDeep)
            .Through(SetPieces.LowPipe)
            .Fork(Waterworks, ".... s..J **** #.j. .J.H >.s. ....", Left(40), Down(4))
            .Past(Waterwheel)
            .Road(Grotto, "m..l **** j##j s.>s .x.H", Right(30), Dip(2))
            .Past(GreatTap)
            .Through(DrainoxGale)
            .Narrows(LostAndFound, "_.._ _H._ _jj_ _**_ _ss_ _.#_", Left(45, climb: 4))
            .Past(BathTime)
            .Road(
                Culvert,
                ">..> l..l JJ#J **** sH#s .x.> jjjj m^.# ssss H.Jl .>>. ....",
                Right(35),
                Hill(3),
                Left(20),
                Straight
            )
            .Past(Throne, LooRollArch);

    /// <summary>
    /// Passing tiles and a canal colour replaces the flagstones and green slime; Canals works out
    /// the darker and lighter strips from this one blue.
    /// </summary>
    static Level BathNight =>
        Sewers
            .Level(3, BlueLagoon, BathroomTiles, Canals(0x35c8ff))
            .Road(Waterworks, ".... .... .JJ. **** s.>s j#.j .m.x H.sH >JJ> ss.l", Straight, Left(40), Up(4))
            .Past(GreatTap, BathTime)
            .Narrows(Culvert, "_.._ _J._ _.#_ _ss_ _**_ _jj_", Right(45))
            .Past(DuckOfTheDeep)
            .Road(LostAndFound, ".>>. l..m jjjj **** Hs.H .x^.", Down(4), Left(30))
            .Past(LooRollArch)
            .Through(CleaningTrap)
            .Fork(Grotto, ".... H..s **** .j.H s.>. .#J. ....", Right(35), Hill(3))
            .Past(Waterwheel)
            .Road(Waterworks, "m..j **** #>H. JJJJ x..l", Left(30))
            .Past(Throne)
            .Through(SetPieces.LowPipe)
            .Road(Culvert, "**** j##j ssss H^.x J.lJ .>>. ....", Right(20), Straight)
            .Past(SluiceGate);

    /// <summary>
    /// The only level with two forks and no narrows. It changes the paving but passes no ground.
    /// </summary>
    static Level OldTown =>
        Sewers
            .Level(4, RustyGlow, OldBricks)
            .Road(LostAndFound, ".... .... s..s **** .J#. l.>j #ss# .x.H jj.j ^..m", Straight, Right(35), Dip(3))
            .Past(Throne, LooRollArch)
            .Through(DrainoxGale)
            .Fork(Culvert, ".... j..# **** s.J. .H.> J.s. ....", Left(40), Up(4))
            .Past(DuckOfTheDeep)
            .Road(Grotto, ".l.x **** JJJJ s>.# H..l jj#j", Right(30), Down(4))
            .Past(GreatTap)
            .Through(SetPieces.LowPipe)
            .Fork(Waterworks, ".... .#j. >..s J.** .s.H j.#. ....", Left(35), Hill(3))
            .Past(Waterwheel)
            .Road(Culvert, "**** m..m #jj# ssss .x>. **** JH.J l^.s j##j sx.s >..> ....", Right(35), Left(25), Straight)
            .Past(BathTime, SluiceGate);

    /// <summary>
    /// The climb of 6 at the start is undone by the narrows' climb of -6, so an edit to one needs
    /// the same edit to the other.
    /// </summary>
    static Level Overflow =>
        Sewers
            .Level(5, PurpleHaze, Catwalk, Canals(0xd86bff))
            .Road(Grotto, ".... .... >..> **** j#.j .m.l sH.s JJ.J x.^. #ss#", Straight, Up(6), Left(40))
            .Past(DuckOfTheDeep, GreatTap)
            .Narrows(Waterworks, "_.._ _.J_ _ss_ _**_ _.#_ _jj_ _H._", Right(45, climb: -6))
            .Past(Waterwheel)
            .Road(Culvert, ".>>. l..H **** ssss #x.j JJJJ", Left(30), Dip(3))
            .Past(SluiceGate)
            .Through(CleaningTrap)
            .Fork(LostAndFound, ".... J..s **** #.j. .s.# >.J. ....", Right(40), Hill(3))
            .Past(BathTime)
            .Road(Grotto, "m.l. jjjj **** H^^H s#.s x..x", Left(30))
            .Past(Throne)
            .Through(DrainoxGale)
            .Road(Waterworks, "**** J##J .l.s jj#j .>>. ....", Right(20), Straight)
            .Past(LooRollArch);

    /// <summary>
    /// The only level that goes through three set pieces. Its descent of 6 is made good in two
    /// parts, Up(3) and Up(3).
    /// </summary>
    static Level TheBigFlush =>
        Sewers
            .Level(6, Abyss, Moss)
            .Road(Culvert, ".... .... J..J **** #s.# .x.l jjjj >H.s J##J .m^.", Straight, Left(40), Down(6))
            .Past(LooRollArch, Throne)
            .Through(SetPieces.LowPipe)
            .Fork(Grotto, ".... #..j **** .s.H J.#. .>s. ....", Right(45), Dip(3))
            .Past(DuckOfTheDeep)
            .Road(Waterworks, "x..x **** ssss m>.l Hj.H", Left(30), Up(3))
            .Past(Waterwheel)
            .Through(DrainoxGale)
            .Narrows(LostAndFound, "_.._ _ss_ _#._ _**_ _JJ_ _.H_", Right(45))
            .Past(BathTime)
            .Road(Culvert, ">..> l..l s##s **** jjjj .x.H", Up(3), Left(35))
            .Past(GreatTap)
            .Through(CleaningTrap)
            .Road(Grotto, "**** #^s. JJ.J m..s Hx.j .>>. ....", Right(20), Straight)
            .Past(SluiceGate);
}
