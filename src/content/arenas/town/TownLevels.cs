/*
 * Lays out the town's five playable levels as chains that start from Town.Level and add stretches
 * of road, set pieces and landmarks in running order. In a layout string a space separates rows
 * and a row has four characters, one per lane; Town's Legend turns j, J, s, #, H and m into
 * obstacles, and case matters. The legs after the string bend and tilt that stretch. Past names
 * the sights that go with the stretch before it.
 */
using static Vantor.Content.Leg;
using static Vantor.Content.MissionInedible;
using static Vantor.Content.SetPieces;
using static Vantor.Content.TownLandmarks;

namespace Vantor.Content;

static class TownLevels
{
    /// <summary>
    /// An expression-bodied property, so reading it builds the five levels afresh; keep the result
    /// if you need the same instances twice. The array order is the order callers see.
    /// </summary>
    public static Level[] All => [HighStreetDash, PicnicPark, SeasideSnack, PalaceParade, SupperTime];

    /// <summary>
    /// In the row .J#. the second lane gets a JamRoll and the third a KetchupBottle. A row like
    /// jjjj may fill the four lanes because hurdles can be jumped; # and H have to be dodged, so
    /// rows using them leave another way through. The climb of 4 in the narrows is undone by
    /// Down(4).
    /// </summary>
    static Level HighStreetDash =>
        Town.Level(3, Noon)
            .Road(HighStreet, ".... .... j..j **** .ss. c..c >..> .J#.", Straight, Right(28), Hill(2.5f))
            .Past(DoughnutArch, EggTimerTower)
            .Fork(Park, ".... j..s **** s..J .>c. ....", Left(35), Straight)
            .Past(BurgerTower)
            .Road(Market, "#..# **** JJ.j .m.. s.ss", Left(25), Dip(2))
            .Past(SauceArch)
            .Through(JamPuddle)
            .Narrows(Allotments, "_.._ _j._ _.s_ _>>_ _c._", Right(40, climb: 4))
            .Past(Spaghetti)
            .Road(
                HighStreet,
                "**** H.j. ..^. s#.s .cc. >.o. jjjj **** .#s. >..> ....",
                Down(4),
                Left(30),
                Right(20),
                Straight
            )
            .Past(SquashedBus, HotDogBridge, PizzaWheel);

    static Level PicnicPark =>
        Town.Level(4, Morning, RunningTrack)
            .Road(Park, ".... .... .cc. **** J..J >.s. .#.j ^..^ s.Js", Straight, Left(30), Hill(3), Right(25))
            .Past(TeaTime, BurgerTower)
            .Narrows(Allotments, "_.._ _.J_ _**_ _s._ _>c_", Left(35))
            .Past(Spaghetti)
            .Road(Park, ".... o... .jj. #.>. **** s..k", Right(35), Dip(2))
            .Past(PizzaWheel)
            .Through(HotDogRoar)
            .Fork(Market, ".... >..c J.s. **** .s.# ....", Right(30), Straight)
            .Past(EggTimerTower)
            .Road(Park, "c..c ssss .m.. **** j#.j ..p. >..> ....", Hill(2), Left(35), Straight)
            .Past(DoughnutTunnel, SquashedBus);

    /// <summary>
    /// Shore has to be passed along with Boardwalk here, since Town's own ground is Lawns. The
    /// narrows use only the two middle lanes, with an underscore in both outer places, as in the
    /// other levels.
    /// </summary>
    static Level SeasideSnack =>
        Town.Level(6, Seaside, Boardwalk, Shore)
            .Road(Promenade, ".... .... s..s **** .J.> c.#. ..^. jj.j >..K", Straight, Right(35), Left(30))
            .Past(PizzaWheel, DoughnutArch)
            .Fork(Promenade, ".... J..> **** s.j. .cs. ....", Hill(3), Left(25))
            .Past(BurgerTower)
            .Road(Promenade, ".... .o.. **** #.s. JJJJ .>>.", Left(30), Right(25))
            .Past(HotDogBridge)
            .Through(HotDogRoar)
            .Narrows(Promenade, "_.._ _c._ _.j_ _ss_ _**_", Right(30), Hill(2))
            .Past(Spaghetti)
            .Road(Promenade, ".... H..k ^.c. .sJ# >.m. j..j .>>. ....", Left(40), Straight)
            .Past(SauceArch, EggTimerTower);

    /// <summary>
    /// The narrows climb 5 and the high street drops 5 straight after, so the net climb is zero.
    /// Change the two together.
    /// </summary>
    static Level PalaceParade =>
        Town.Level(7, Teatime, Cobbles)
            .Road(PalaceMall, ".... .... .g.. **** G..G j.>. ..g# .cc. G.jj", Straight, Straight, Left(30))
            .Past(TeaTime, CakePalace)
            .Narrows(Park, "_.._ _G._ _**_ _.J_ _>>_", Right(45, climb: 5))
            .Past(EggTimerTower)
            .Road(HighStreet, ".... k..H **** .KK. j^.j #..s", Down(5), Left(25))
            .Past(SquashedBus)
            .Through(JamPuddle)
            .Fork(Market, ".... c..G **** J.#. >.j. ....", Right(25), Dip(2))
            .Past(BurgerTower)
            .Road(PalaceMall, "g..g jjjj **** .G#. >..o GGGG .>>. ....", Left(25), Straight, Straight)
            .Past(DoughnutArch, CakePalace);

    /// <summary>
    /// Up(4) at the end of the first road is paid back by Down(4) at the end of the fork, which
    /// brings the level back to its starting height.
    /// </summary>
    static Level SupperTime =>
        Town.Level(8, Sunset, Tablecloth)
            .Road(Market, ".... .... J..J **** .m.. s.#s >.c. .oj.", Straight, Right(30), Up(4))
            .Past(SauceArch, Spaghetti)
            .Through(JamPuddle)
            .Fork(Allotments, ".... s..J **** #.s. .>.c ....", Left(40), Down(4))
            .Past(PizzaWheel)
            .Road(HighStreet, ".... p..j **** H.sH .^^. JJ.J k...", Right(25), Hill(3))
            .Past(DoughnutTunnel, BurgerTower)
            .Through(HotDogRoar)
            .Narrows(Park, "_.._ _j._ _.#_ _>>_ _s._", Left(35))
            .Past(CakePalace)
            .Road(Market, "**** .cco ssss #>.# j.m. >..> ....", Right(30), Straight)
            .Past(HotDogBridge, TeaTime);
}
