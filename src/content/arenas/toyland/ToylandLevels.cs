/*
 * Lays out the five toyland levels as chains of road stretches, each with its obstacle rows, its
 * bends and slopes, and the landmarks passed along the way. The order of the calls is the order of
 * the course, and a Past call follows the stretch it belongs to. Each level opens and closes on a
 * Road with a Straight in it, and goes through one PuzzleTrap on the way.
 */
using static Vantor.Content.Leg;
using static Vantor.Content.PinkTank;
using static Vantor.Content.SetPieces;
using static Vantor.Content.ToylandLandmarks;

namespace Vantor.Content;

/// <summary>
/// Obstacle rows are groups of four characters split by spaces, and case matters: j and J are
/// different keys. LetItSnow shows how an arena's Legend ties such characters to obstacles. Narrows
/// rows keep '_' in both outer places, and each Fork begins and ends with an empty "....".
/// </summary>
static class ToylandLevels
{
    /// <summary>
    /// A property, so each read builds the levels anew. The order here matches the numbers 1 to 5
    /// given to Level.
    /// </summary>
    public static Level[] All => [RainbowRun, BiscuitBarrel, MintCondition, TeaParty, LightsOut];

    /// <summary>
    /// The only level that gives Level no third argument.
    /// </summary>
    static Level RainbowRun =>
        Toyland
            .Level(1, Candyfloss)
            .Road(LollipopLane, ".... .... j..j **** .^^. s#.s >.u. JJ.J k..#", Straight, Hill(4), Right(35))
            .Past(Rainbow, GreatTank)
            .Fork(OpenSky, ".... ^..s **** j.#. .K.> ....", Left(35), Up(4))
            .Past(Windmill)
            .Road(Nursery, ".... H.m. **** .x.j s.Js >..u", Down(4), Right(25))
            .Past(GreatTeddy)
            .Through(PuzzleTrap)
            .Narrows(BiscuitVillage, "_.._ _J._ _.s_ _**_ _^^_ _.._", Left(40))
            .Past(GumballMachine)
            .Road(LollipopLane, ".... #.j# K..K **** jjjj .H>. m..s ^.J# .>>. ....", Dip(3), Right(30), Straight)
            .Past(CaneTunnel, Carousel);

    static Level BiscuitBarrel =>
        Toyland
            .Level(2, Sherbet, Wafer)
            .Road(BiscuitVillage, ".... .... .JJ. **** u..s >#.j .K.H ^.jj", Straight, Left(35), Right(25))
            .Past(SugarCastle, Windmill)
            .Narrows(LollipopLane, "_.._ _.j_ _#._ _>>_ _.K_ _.._", Right(40, climb: 4))
            .Past(GumballMachine)
            .Road(OpenSky, "**** .k.J s^.s H..x JJJJ", Hill(3), Left(30))
            .Past(GreatDuck)
            .Through(PuzzleTrap)
            .Fork(BiscuitVillage, ".... s..J **** .u.# J.>. ....", Down(4), Right(25))
            .Past(GreatTeddy)
            .Road(Nursery, ".m.. ssss **** #j.H .^^. u..j >Ks. J#.J >..> ....", Left(35), Dip(2), Straight)
            .Past(BlockGate, GreatTank);

    /// <summary>
    /// The only level with two Forks, and the only one without a Narrows.
    /// </summary>
    static Level MintCondition =>
        Toyland
            .Level(3, Peppermint, ChocolateBar)
            .Road(OpenSky, ".... .... ^..^ **** .#s. J.>J x... s.ss .H.k", Straight, Up(5), Right(35))
            .Past(GreatDuck, Rainbow)
            .Fork(LollipopLane, ".... j..^ **** K.#. .J.> ....", Left(30), Down(5))
            .Past(Carousel)
            .Road(BiscuitVillage, "u..u **** jjjj .m^. #s.# ....", Right(30), Hill(3))
            .Past(CaneTunnel, Windmill)
            .Fork(OpenSky, ".... .#J. >..s s.** ^..H ....", Left(40))
            .Past(GreatTank)
            .Road(Nursery, "**** .x.J KK.K j>.H", Right(25))
            .Past(GreatTeddy)
            .Through(PuzzleTrap)
            .Road(LollipopLane, "**** J..k .ss# ^..^ .>>. ....", Left(20), Straight)
            .Past(SugarCastle);

    /// <summary>
    /// Landmarks come back from level to level as the same shared props, but none is used twice
    /// within one level.
    /// </summary>
    static Level TeaParty =>
        Toyland
            .Level(4, Bubblegum, Battenberg)
            .Road(Nursery, ".... .... s..s **** .m.> #J.# ..^. jj.H", Straight, Right(30), Dip(3))
            .Past(BlockGate, GreatTeddy)
            .Through(PuzzleTrap)
            .Narrows(OpenSky, "_.._ _^^_ _.._ _.s_ _**_ _J._", Left(35), Up(5))
            .Past(Windmill)
            .Road(LollipopLane, ".... k..u **** s#.s .x.> JJJJ H^.K", Right(40), Down(5))
            .Past(Carousel, Rainbow)
            .Fork(BiscuitVillage, ".... #..j **** .s.u >.J. ....", Left(35))
            .Past(GumballMachine)
            .Road(OpenSky, "m..j KKKK **** .H#. j>.j ^..x .>>. ....", Hill(3), Right(20), Straight)
            .Past(GreatTank, CaneTunnel);

    /// <summary>
    /// In the last stretch "#^^#" is the one full-width row that mixes characters without leaving a
    /// '.'; the other rows without a gap repeat a single character.
    /// </summary>
    static Level LightsOut =>
        Toyland
            .Level(5, Bedtime, Quilt)
            .Road(Nursery, ".... .... .jj. **** H..H s^.s .x.> JJ.# u..K", Straight, Left(35), Hill(4))
            .Past(GreatTeddy, BlockGate)
            .Fork(OpenSky, ".... J..# **** ^.s. .#.> ....", Right(40), Up(3))
            .Past(GreatDuck)
            .Road(BiscuitVillage, "k.m. **** ssss #>.J .u.x", Left(30), Down(5))
            .Past(Windmill)
            .Through(PuzzleTrap)
            .Narrows(LollipopLane, "_.._ _jj_ _H._ _**_ _.K_ _>>_", Right(45))
            .Past(Carousel)
            .Road(Nursery, ".... x..j #^^# **** JJJJ .k.H s#.s j..m >..> ....", Dip(3), Left(30), Straight)
            .Past(GreatTank, SugarCastle);
}
