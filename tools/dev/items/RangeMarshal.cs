using System.Runtime.CompilerServices;

namespace Vantor.Dev;

/// <summary>Inside one peer's race: clears the first stretch of road and keeps the runners in a set formation on it.</summary>
public sealed class RangeMarshal : Component
{
    const float Pace = 8;
    const float UserStart = 16;
    const int UserLane = 1;
    const int SpareLane = 3;
    const float ObstacleLead = 24;
    const float BystanderLead = 4;

    readonly Queue<CollisionObject> spareObstacles = [];
    readonly List<CollisionObject> row = [];
    readonly float[] distances = new float[LobbyManager.MaxPlayers];
    readonly int[] lanes = new int[LobbyManager.MaxPlayers];
    SplineBase road = null!;
    Node pickup = null!;
    float length;

    public static RangeMarshal Instance { get; private set; } = null!;

    public int ObstaclesInTheWay => row.Count(obstacle => obstacle.Exists() && obstacle.IsInTheWay);
    public int ObstaclesLaid => row.Count;

    public static RunnerController Runner(int seat) => RunnerController.All.Single(runner => runner.lobbyId == seat);

    public bool HasPassedRow(int seat) => distances[seat] > UserStart + ObstacleLead + 2;

    /// <summary>Puts the user behind the rival, and a bystander, when named, just past the rival in its lane.</summary>
    public void LineUp(ItemTrial trial, int user, int rival, int? bystander = null)
    {
        foreach (
            Node leftover in Scenes
                .Active.Roots.Where(node => node.Tag == Tags.Projectile || node.Name.Contains("Puddle"))
                .ToList()
        )
            leftover.Destroy();
        foreach (CollisionObject obstacle in row.Where(obstacle => obstacle.Exists()))
        {
            if (obstacle.IsInTheWay)
                spareObstacles.Enqueue(obstacle);
            obstacle.Node.Active = false;
        }
        row.Clear();

        Array.Fill(distances, 0);
        Array.Fill(lanes, SpareLane);
        (distances[user], distances[rival]) = (UserStart, UserStart + trial.Gap);
        (lanes[user], lanes[rival]) = (UserLane, trial.Gap == 0 ? UserLane + 1 : UserLane);
        if (bystander is { } seat)
            (distances[seat], lanes[seat]) = (distances[rival] + BystanderLead, lanes[rival]);
    }

    public void LayObstacles()
    {
        for (int lane = 0; lane < SplineBase.Lanes; lane++)
        {
            CollisionObject obstacle = spareObstacles.Dequeue();
            SplineFollow place = obstacle.splineFollow;
            float distance = UserStart + ObstacleLead + 0.3f * Math.Abs(lane - UserLane - 0.1f);
            (place.spline, place.lane, place.main_T) = (road, lane, distance / length);
            place.UpdatePosition(place.main_T);
            (obstacle.obstacleType, obstacle.Node.Active) = (ObstacleMask.Metal | ObstacleMask.Food, true);
            row.Add(obstacle);
        }
    }

    /// <summary>Lays a stretch across the road, this far ahead of the runner, in which no one may jump.</summary>
    public static void LayNoJumpZone(int seat, float lead, float length)
    {
        Node runner = Runner(seat).Node;
        Node zone = Node.Create("No Jumping");
        zone.Layer = Layers.Zone;
        (zone.Position, zone.Rotation) = (runner.Position + runner.Forward * (lead + length / 2), runner.Rotation);
        zone.With(new BoxCollider { size = new(16, 16, length) }, new JumpForcer { disableJump = true });
    }

    /// <summary>On the runner's owner: drops a real pickup for that card on it.</summary>
    public void Offer(EquipmentID id, int seat)
    {
        RunnerController runner = Runner(seat);
        EquipmentCard card = GameCards.Instance.GetEquipmentCard(id)!;
        Array.Fill(runner.equipmentCards, card);
        Node copy = pickup.Copy(runner.Node.Position, runner.Node.Rotation);
        (copy.Name, copy.Active) = (card.Name, true);
    }

    protected override void OnCreate()
    {
        Instance = this;
        Scenes.Kept.Roots.FirstOrDefault(root => root.Get<ScriptedRunner>() is not null)?.Destroy();
        road = Scenes.FindNamed(SplineBase.MainName)!.Require<SplineBase>();
        length = road.EvalSplineLength(SplineBase.RoughSteps);
        pickup = Scenes.Find<EquipmentPickup>()!.Node;
        foreach (
            CollisionObject obstacle in Scenes
                .FindAll<CollisionObject>()
                .Where(IsPlain)
                .OrderBy(obstacle => obstacle.Identity.Number)
        )
            spareObstacles.Enqueue(obstacle);

        List<Component> clutter =
        [
            .. Scenes.FindAll<CollisionObject>(),
            .. Scenes.FindAll<EquipmentPickup>(),
            .. Scenes.FindAll<RunnerZone>(),
        ];
        clutter.ForEach(thing => thing.Node.Active = false);
    }

    protected override void OnLateUpdate()
    {
        foreach (RunnerController runner in RunnerController.All)
        {
            if (runner.run is not { } run)
                continue;

            int seat = runner.lobbyId;
            distances[seat] += run.Enabled ? Pace * Time.Delta : 0;
            PutAt(run, distances[seat] / length);
            runner.strafe!.lane = lanes[seat];

            // Keeps a computer driver from jumping and dodging.
            runner.runnerInput!.NeededCommand = runner.IsComputer ? TouchCommand.Tap : TouchCommand.None;
        }
    }

    static bool IsPlain(CollisionObject obstacle) =>
        obstacle is { Node.Tag: Node.Untagged, splineFollow: { speed: 0, yOffset: 0 } }
        && obstacle.Get<ObstacleShooter>() is null;

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = $"set_{nameof(RunBehavior.T)}")]
    static extern void PutAt(RunBehavior run, float t);
}
