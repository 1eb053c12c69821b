/*
 * Lays out the five arcade levels as chains of calls on the shared Arcade arena, where each leg
 * takes a district, a map and its bends, and Past and Through add sights and set pieces between
 * legs. A map is a string of rows split by spaces, with four characters to a row, one per lane.
 * Arcade's legend turns letters such as j or # into obstacles. Narrows maps hold _ in both outer
 * lanes. Every level opens with two rows of dots and closes with one, and each Fork map starts and
 * ends with one, so keep those when editing.
 */
using static Vantor.Content.ArcadeLandmarks;
using static Vantor.Content.Leg;
using static Vantor.Content.PixelPickle;
using static Vantor.Content.SetPieces;

namespace Vantor.Content;

static class ArcadeLevels
{
    /// <summary>
    /// The number given to Level runs 0, 1, 2, 4, 6, so it is not an index into this list. Each
    /// read builds the levels anew.
    /// </summary>
    public static Level[] All => [InsertCoinAlley, VoxelValley, CircuitBreaker, DanceOff, FinalBoss];

    /// <summary>
    /// In the rows p.w. &gt;.JJ H.Ws the entry w and the exit W share the third lane, and the jump
    /// between them skips the spikes there. Keep a W further on in the same lane as each w. No
    /// paving is passed here, unlike in the other levels; the arena's own is Grid.
    /// </summary>
    static Level InsertCoinAlley =>
        Arcade
            .Level(0, Dusk)
            .Road(NeonCity, ".... .... j..j **** .s#. p.w. >.JJ H.Ws .^..", Straight, Right(35), Left(25))
            .Past(InsertCoin, Joystick)
            .Fork(CabinetRow, ".... J..s **** #.j. .>.# ....", Left(30), Hill(2))
            .Past(GiantCabinet)
            .Road(Mines, ".... .m.j **** s#.s cc.c", Down(3), Right(30))
            .Past(PickleKing)
            .Through(Mine)
            .Narrows(Circuits, "_.._ _j._ _.s_ _**_ _JJ_", Left(35, climb: 3))
            .Past(GiantCat)
            .Road(NeonCity, ".... ..p. H>.H ssss **** j#.j m..> .JJ. >..> ....", Right(30), Dip(2), Straight)
            .Past(LoadingBar, HallOfFame);

    static Level VoxelValley =>
        Arcade
            .Level(1, Phosphor, Bedrock)
            .Road(VoxelWoods, ".... .... .JJ. **** #..# .m.> s.cs ^..H jj.j", Straight, Hill(4), Left(35))
            .Past(GiantCat, PickleKing)
            .Narrows(Stacks, "_.._ _.#_ _j._ _>>_ _.s_", Right(40))
            .Past(Joystick)
            .Road(VoxelWoods, "**** p..j .s#. J>.J c..m", Left(25), Down(4))
            .Past(WarpTunnel)
            .Road(Mines, "**** H.s. .jj# >...", Right(25))
            .Past(HallOfFame)
            .Through(Mine)
            .Fork(VoxelWoods, ".... s..J **** J.#. .>s. ....", Up(4), Left(25))
            .Past(GiantCabinet)
            .Road(Stacks, "#..p JJJJ **** .sH. >..> ....", Right(20), Straight)
            .Past(BossCastle);

    /// <summary>
    /// The ssss row fills all four lanes and can still be passed, because a laser gate is slid
    /// under. Four of # or H, which have to be dodged, would close the road.
    /// </summary>
    static Level CircuitBreaker =>
        Arcade
            .Level(2, Midnight, Board)
            .Road(Circuits, ".... .... s..s **** wH.> j.jH Wp.. >.ss", Straight, Left(40), Right(40))
            .Past(LoadingBar, Joystick)
            .Fork(Circuits, ".... H..j **** .s.H j.>. ....", Hill(3), Right(25))
            .Past(GiantCat)
            .Road(NeonCity, "m..m **** jjjj .#^. s..H ..p. >J.J", Left(30), Dip(3), Left(20))
            .Past(WarpTunnel, PickleKing)
            .Fork(Stacks, ".... .#s. >..J s.** .J.# ....", Right(40))
            .Past(GiantCabinet)
            .Road(
                Circuits,
                "**** H.sH .m.> ssss j#.j p..c **** .JJ# H..s .>>. ....",
                Up(3),
                Left(35),
                Down(3),
                Straight
            )
            .Past(InsertCoin, HallOfFame);

    static Level DanceOff =>
        Arcade
            .Level(4, Ultraviolet, DanceFloor)
            .Road(CabinetRow, ".... .... .jj. **** s..# ^wp. JJ.J >WH. s.ss", Straight, Right(30), Hill(3))
            .Past(GiantCabinet, InsertCoin)
            .Narrows(NeonCity, "_.._ _s._ _.J_ _**_ _#._ _>>_", Left(45), Up(3))
            .Past(Joystick)
            .Road(Stacks, ".... .m.# **** p..p .jj. H>.s", Right(30), Down(5))
            .Past(GiantCat)
            .Through(Mine)
            .Fork(CabinetRow, ".... j..s **** #.J. .>.H ....", Left(30), Straight)
            .Past(HallOfFame)
            .Road(NeonCity, "c.^c JJJJ **** #s.# .p.> ssss >..> ....", Right(35), Straight)
            .Past(WarpTunnel, PickleKing);

    static Level FinalBoss =>
        Arcade
            .Level(6, Ember, Chessboard)
            .Road(Stacks, ".... .... #..# **** .JJ. s.ps >H.j .m.# jjjj", Straight, Left(35), Up(5))
            .Past(LoadingBar, PickleKing)
            .Fork(Mines, ".... J..# **** s.s. .#.> ....", Right(35), Down(5))
            .Past(GiantCat)
            .Road(Mines, "p... **** H.JH .s^.", Left(25))
            .Past(Joystick)
            .Through(Mine)
            .Narrows(VoxelWoods, "_.._ _JJ_ _.#_ _**_ _ss_ _>._", Right(40), Hill(3))
            .Past(GiantCabinet)
            .Road(NeonCity, ".... p..p j##j **** ssss .m.H >JJ> #.p. .ss# >..> ....", Left(30), Right(25), Straight)
            .Past(WarpTunnel, HallOfFame, BossCastle);
}
