/*
 * Assembles a level's scene from a single Route, which places the track, the scenery, the set
 * pieces and both ends of the race, so that they line up.
 */
namespace Vantor.Content;

public sealed partial record Level
{
    public Route LayRoute() => new(Stretches, Arena.RowSpacing);

    public Node Build()
    {
        var route = LayRoute();
        Node track = BuildTrack(route);
        // Kept in an array because it is read twice, for the mining pads and for the scene; a bare
        // query would build a second set, and the pads handed on would not be those in the scene.
        Node[] setPieces =
        [
            .. route.Sections.Where(section => section.Stretch.SetPiece is not null).Select(BuildSetPiece),
        ];
        MiningPad[] mines =
        [
            .. setPieces.SelectMany(piece => piece.GetAllInChildren<MiningPad>(includeInactive: true)),
        ];
        return new Node(SceneName).With([
            track,
            CameraDrone.Over(track.Require<Spline>()),
            BuildScenery(route),
            .. setPieces,
            .. Arena.Weather is { } weather ? [weather()] : Array.Empty<Node>(),
            .. RaceScene.Shared(Arena.Number, Sky, PoseAt(0), PoseAt(route.Length), mines),
        ]);

        (Vector3, Quaternion) PoseAt(float distance) => (route.PointAt(distance), route.HeadingAt(distance));

        Node BuildSetPiece(RouteSection section)
        {
            Node piece = section.Stretch.SetPiece!.Build();
            (piece.LocalPosition, piece.LocalRotation) = PoseAt(SetPieceDistance(route, section));
            return piece;
        }
    }
}
