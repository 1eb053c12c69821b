/*
 * Lays out the village's five levels, each as one chain of calls that starts from Village and adds
 * stretches in the order they are met. Road, Fork and Narrows take a setting, a map and the legs
 * that bend the stretch, Past puts landmarks from VillageLandmarks beside what came before, and
 * Through adds a set piece. A map is a string of rows parted by spaces, each four characters wide,
 * and in a Narrows the outer two are always "_". Every level opens with two "...." rows on a
 * Straight leg and closes with a "...." row and a Straight leg.
 */
using static Vantor.Content.Leg;
using static Vantor.Content.LetItSnow;
using static Vantor.Content.SetPieces;
using static Vantor.Content.VillageLandmarks;

namespace Vantor.Content;

/// <summary>
/// Within one level no landmark appears twice, which is worth keeping when a Past is edited.
/// </summary>
static class VillageLevels
{
    /// <summary>
    /// The array and the levels are built anew on each read, because these are computed properties
    /// and not fields; a caller that compares levels by reference must keep the array. The order
    /// here is separate from the number given to Level: the fifth entry passes 6.
    /// </summary>
    public static Level[] All => [FirstFrost, ThinIce, MarketNight, Downhill, WoollyJumper];

    /// <summary>
    /// This level alone gives Level no third argument, where the others name a surface. Its Fork,
    /// like each Fork here, starts and ends with a "...." row, so nothing stands in the map where
    /// the ways part and meet.
    /// </summary>
    static Level FirstFrost =>
        Village
            .Level(1, GreenLights)
            .Road(Hamlet, ".... .... j..j **** .n.s #J.# >.x. ss.s .H^. JJJJ", Straight, Right(35), Up(5))
            .Past(GreatTree, BellTower)
            .Fork(Forest, ".... s..J **** #.j. .J.H >.s. ....", Left(40), Hill(3))
            .Past(Yeti)
            .Road(Piste, "m..m **** j##j .s.> n..x", Down(8), Right(25))
            .Past(CableCar)
            .Through(Snowdrift)
            .Narrows(Glacier, "_.._ _H._ _.j_ _**_ _ss_ _>>_", Left(40))
            .Past(GreatSnowman)
            .Road(
                WinterFair,
                ".... #.n. JJ.J **** s#Hs .x.> jjjj m^.# .sJ. >..> ....",
                Right(30),
                Dip(2),
                Left(20),
                Straight
            )
            .Past(SnowGlobe, CoveredBridge);

    /// <summary>
    /// The narrow stretch comes second here, straight after the Snowdrift, and climbs as it bends
    /// through the leg's climb argument. IcePalace is kept for the last Past, as it is in
    /// WoollyJumper.
    /// </summary>
    static Level ThinIce =>
        Village
            .Level(2, BlueHour, Rink)
            .Road(Glacier, ".... .... .HH. **** s.>s j#.j .m.x >JJ> ss.H", Straight, Left(40), Right(35))
            .Past(IceArch, Yeti)
            .Through(Snowdrift)
            .Narrows(Forest, "_.._ _J._ _.#_ _ss_ _**_ _.j_", Right(40, climb: 4))
            .Past(GreatSnowman)
            .Road(WinterFair, ">..> n..n jjjj **** Hs.H .x^. J#.J", Left(30), Down(4))
            .Past(SnowGlobe, GreatTree)
            .Fork(Glacier, ".... H..s **** .j.H s.>. .#J. ....", Right(35), Dip(2))
            .Past(BellTower)
            .Road(Glacier, "m..j ssss **** #>H. x..J JJJJ .n.s H^.# j.sj .>>. ....", Left(35), Hill(3), Straight)
            .Past(CableCar, IcePalace);

    /// <summary>
    /// Two Forks take the place of the usual one Fork and one Narrows. The second has no "****"
    /// row, only a "J.**" one.
    /// </summary>
    static Level MarketNight =>
        Village
            .Level(3, PinkLights, FrostyCobbles)
            .Road(WinterFair, ".... .... J..J **** .s#. n.>j #ss# .x.H jj.j ^..m", Straight, Right(30), Left(35))
            .Past(GreatTree, SnowGlobe)
            .Fork(Hamlet, ".... j..# **** s.J. .H.> J.s. ....", Up(4), Right(30))
            .Past(BellTower)
            .Road(Forest, ".n.x **** JJJJ s>.# H..n", Left(35), Down(4))
            .Past(CoveredBridge)
            .Through(Snowdrift)
            .Fork(Piste, ".... .#j. >..s J.** .s.H ....", Right(35), Hill(3))
            .Past(Yeti)
            .Road(
                Hamlet,
                "**** m..m #jj# ssss .x>. **** JH.J n^.s j##j .s.x >..> ....",
                Left(30),
                Dip(3),
                Right(20),
                Straight
            )
            .Past(GreatSnowman, IceArch);

    /// <summary>
    /// The legs only level out, dip or descend, with no Up or Hill: Down(6) comes twice, and a
    /// negative climb lowers two of the bends. A leg that rises would break the run downwards. It
    /// has six stretches where the other levels have five, and two Snowdrifts.
    /// </summary>
    static Level Downhill =>
        Village
            .Level(4, Alpenglow, Planks)
            .Road(Piste, ".... .... >..> **** j#.j .m.m s.Hs JJ.J x.^. .ss#", Straight, Down(6), Left(35, climb: -5))
            .Past(CableCar, Yeti)
            .Narrows(Forest, "_.._ _.J_ _s._ _**_ _.#_ _jj_", Right(45, climb: -5))
            .Past(GreatTree)
            .Road(Glacier, ".>>. n..H **** ssss #x.j", Left(30), Dip(3))
            .Past(IceArch)
            .Through(Snowdrift)
            .Fork(Piste, ".... J..s **** #.j. .s.# >.J. ....", Right(35), Down(6))
            .Past(GreatSnowman)
            .Road(Forest, "m.n. JJJJ **** H^^H s#.s", Left(25))
            .Past(CoveredBridge)
            .Through(Snowdrift)
            .Road(Hamlet, ".... **** .x.j jj#j .>>. ....", Right(15), Straight)
            .Past(BellTower);

    /// <summary>
    /// The final map is the longest of this level with twelve rows, spread over four legs. Rows and
    /// legs are counted separately, so a row can be added without adding a leg.
    /// </summary>
    static Level WoollyJumper =>
        Village
            .Level(6, DeepNight, Knitted)
            .Road(Forest, ".... .... s..s **** #J.# .x.n jjjj >H.s J##J .m^.", Straight, Left(35), Up(6))
            .Past(Yeti, CoveredBridge)
            .Through(Snowdrift)
            .Fork(Glacier, ".... #..j **** .s.H J.#. .>s. ....", Right(40), Hill(3))
            .Past(GreatSnowman)
            .Road(Piste, "x..x **** ssss m>.m Hj.H JJJJ", Down(8), Left(30))
            .Past(CableCar, SnowGlobe)
            .Narrows(Hamlet, "_.._ _ss_ _#._ _**_ _JJ_ _.H_", Right(45))
            .Past(BellTower)
            .Road(
                WinterFair,
                ">..> n..n s##s **** jjjj .x.H #^s. JJ.J m..s H>.j .>>. ....",
                Up(2),
                Left(35),
                Right(20),
                Straight
            )
            .Past(GreatTree, IcePalace);
}
