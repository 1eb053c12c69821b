namespace Vantor.Content;

/// <summary>The two kinds of runner as the host spawns them. A character's model is added once the seat is known.</summary>
public static class RunnerTemplates
{
    /// <summary>Close to the identity, with a slight kick off the line and diminishing returns at the top.</summary>
    static readonly Curve SpeedCurve = Curve.Linear((0, 0), (5, 5.6f), (10, 10), (15, 14.2f), (25, 20));

    public static readonly Node Human = Runner("Player", new RunnerControllerPlayer { speedCurve = SpeedCurve });
    public static readonly Node Computer = Runner("Computer", new RunnerControllerAI { speedCurve = SpeedCurve });

    static Node Runner(string name, RunnerController controller) =>
        new Node(name) { Tag = Tags.Player, Layer = Layers.Character }.With(
            new NetworkIdentity(),
            controller,
            new MyNetworkAnimator(),
            new EquipmentObserver(),
            new CapsuleCollider { radius = RunnerHitbox.Radius, height = 0 },
            new RunnerHitbox()
        );
}
