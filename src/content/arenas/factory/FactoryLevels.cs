/*
 * Lays out the five levels as chains of calls, each of which returns a new Level. Road, Fork and
 * Narrows add a stretch; Past and Through change the latest one, so they must follow it. Each plan
 * has five stretches and 41 segments, 38 from rows and 3 from its one set piece, so the levels are
 * equally long for an equal segment length.
 */
using static Vantor.Content.FactoryLandmarks;
using static Vantor.Content.Leg;
using static Vantor.Content.PresentVantor;
using static Vantor.Content.SetPieces;

namespace Vantor.Content;

/// <summary>
/// Rows are split at single spaces, so a doubled space would add an empty row. Levels open with two
/// empty rows and end with one, and forks begin and end with one. Landmarks that span the road are
/// only on Road stretches, as a fork is too wide for them.
/// </summary>
static class FactoryLevels
{
    /// <summary>
    /// Each read builds the plans anew.
    /// </summary>
    public static Level[] All => [NightShiftRush, BoilerRoom, SpecialDelivery, PaperChase, LastPost];

    /// <summary>
    /// Legs share the rows of a stretch equally. In the third stretch, five rows give its two legs
    /// 2.5 each, and the set piece adds three segments after them.
    /// </summary>
    static Level NightShiftRush =>
        Factory
            .Level(1, NightShift)
            .Road(AssemblyLine, ".... .... j..j **** .r#. s.>s J#.J .x.. >.ss H.jr", Straight, Right(35), Left(30))
            .Past(WrapOMatic, Foreman)
            .Fork(Warehouse, ".... J..s **** #.r. .>.# j.s. ....", Left(30), Up(4))
            .Past(GiftMountain)
            .Road(Dispatch, "m..H **** ssss .#^. r..J", Down(4), Right(30))
            .Past(Crane)
            .Through(WrappingTrap)
            .Narrows(Yard, "_.._ _j._ _.r_ _**_ _ss_ _>>_", Left(40))
            .Past(Clockwork)
            .Road(AssemblyLine, ".... x..# jjjj **** #r.s .m.> HJ.J s##s >..> ....", Hill(3), Right(25), Straight)
            .Past(GiftTunnel, JackInTheBox);

    /// <summary>
    /// The single leg of the narrows turns and climbs over all six rows, and Down(4) then undoes
    /// the climb. In the other levels too, the Up, Down and climb numbers cancel out.
    /// </summary>
    static Level BoilerRoom =>
        Factory
            .Level(2, Furnace, SteelPlates)
            .Road(Yard, ".... .... .ss. **** H..H j>.j .x.# JJ.r ^..s", Straight, Left(35), Dip(3))
            .Past(Crane, Clockwork)
            .Narrows(AssemblyLine, "_.._ _H._ _.j_ _>>_ _r._ _**_", Right(45, climb: 4))
            .Past(Foreman)
            .Road(Warehouse, ".... m..m s#Hs **** jjjj .r.x", Left(30), Down(4))
            .Past(GiftMountain)
            .Through(WrappingTrap)
            .Fork(Yard, ".... s..J **** H.j. .r.> J.#. ....", Right(35), Hill(2))
            .Past(JackInTheBox)
            .Road(Dispatch, "#.^# ssss **** .xJ. r>.H JJJJ .m.s H..j .>>. ....", Left(35), Right(20), Straight)
            .Past(WrapOMatic, GreatBow);

    /// <summary>
    /// With two forks of only six rows, the last stretch needs twelve to make up the length, four
    /// for each leg.
    /// </summary>
    static Level SpecialDelivery =>
        Factory
            .Level(3, Moonlit, Parquet)
            .Road(Warehouse, ".... .... #..# **** .JJ. r.>s .m.# s.ss j^.H", Straight, Right(30), Up(4))
            .Past(GiftMountain, GiftTunnel)
            .Fork(Dispatch, ".... r..j **** s.#. .J.> ....", Left(40))
            .Past(Foreman)
            .Road(AssemblyLine, "x... **** jj#j .s.r >H.J", Down(4), Right(30))
            .Past(WrapOMatic)
            .Through(WrappingTrap)
            .Fork(Yard, ".... .#s. >..r J.** .s.H ....", Left(30), Hill(3))
            .Past(Clockwork)
            .Road(
                Dispatch,
                "**** r..r JJJJ .x>. #ss# m..j **** H^.# j.rj ssss >..> ....",
                Right(35),
                Left(25),
                Straight
            )
            .Past(Crane, JackInTheBox, GreatBow);

    /// <summary>
    /// The set piece comes in the first stretch here, and makes eleven segments of its eight rows.
    /// </summary>
    static Level PaperChase =>
        Factory
            .Level(4, Overtime, WrappingPaper)
            .Road(Dispatch, ".... .... J..J **** .r.> s#.s x..j .HJ.", Straight, Left(30), Right(30))
            .Past(GreatBow, JackInTheBox)
            .Through(WrappingTrap)
            .Narrows(Warehouse, "_.._ _.s_ _JJ_ _**_ _#._ _.r_", Left(40, climb: 5))
            .Past(GiftMountain)
            .Road(Yard, ">..> .m.H jjjj **** r^.r #.sx J>.J", Right(35), Down(5))
            .Past(Crane, Foreman)
            .Fork(AssemblyLine, ".... H..s **** .j.# r.>. s.J. ....", Left(35), Dip(2))
            .Past(Clockwork)
            .Road(Warehouse, ".##. ssss **** x..m JrrJ .>H. j#.j s..r .>>. ....", Right(25), Hill(3), Straight)
            .Past(GiftTunnel, WrapOMatic);

    /// <summary>
    /// The heights cancel over three stretches, Up(4), Down(6) and Up(2), so changing one means
    /// changing another.
    /// </summary>
    static Level LastPost =>
        Factory
            .Level(5, BeforeDawn, PresentVantor.Ribbon)
            .Road(AssemblyLine, ".... .... s..s **** #r.j .x.> JJJJ H^.# .ssr", Straight, Right(40), Hill(3))
            .Past(Foreman, WrapOMatic)
            .Fork(Yard, ".... J..r **** #.s. .j.H >.J. ....", Left(35), Up(4))
            .Past(Clockwork)
            .Road(Warehouse, "m.x. **** s##s jr.j .>.H", Right(25), Down(6))
            .Past(GiftMountain)
            .Through(WrappingTrap)
            .Narrows(Dispatch, "_.._ _rr_ _j._ _**_ _.H_ _ss_", Left(45))
            .Past(JackInTheBox)
            .Road(
                AssemblyLine,
                ">..> x..x #JJ# **** ssss .m.r H>.j jjjj r#.s .>>. ....",
                Up(2),
                Right(30),
                Left(20),
                Straight
            )
            .Past(Crane, GiftTunnel, GreatBow);
}
