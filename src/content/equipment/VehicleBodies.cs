/*
 * Describes each vehicle as a list of parts and a looping gait, which Assemble turns into a node
 * tree with an animator. The parts hang under a common frame: the gait moves the parts and the
 * steering layer turns the frame, so the two never drive the same node. Clips find their targets
 * by path, so part names and clip paths come from the same constants.
 */
namespace Vantor.Content;

/// <summary>
/// The shape is modelled around its own origin, and Pivot places that origin in the frame, so a
/// part turns about its pivot.
/// </summary>
public sealed record VehiclePart(string Name, Shape Shape, Vector3 Pivot = default);

/// <summary>The parts that each vehicle is put together from, and how they move.</summary>
public static class VehicleBodies
{
    public const string Frame = "Frame";

    const string Body = "Body";
    const string Front = "Front";
    const string Rear = "Rear";
    const string Left = "Left";
    const string Right = "Right";

    /// <summary>
    /// Builds its array anew on each read, as the other part lists do.
    /// </summary>
    public static VehiclePart[] Car =>
        [
            new(Body, ItemModels.CarBody),
            new(Front, ItemModels.Axle, V(0, 0.36f, 0.9f)),
            new(Rear, ItemModels.Axle, V(0, 0.36f, -0.65f)),
        ];

    public static VehiclePart[] Pony =>
        [
            new(Body, ItemModels.PonyBody),
            new(Front, ItemModels.PonyLegs, V(0, 0.7f, 0.45f)),
            new(Rear, ItemModels.PonyLegs, V(0, 0.7f, -0.45f)),
        ];

    public static VehiclePart[] Plane =>
        [new(Body, ItemModels.PlaneBody), new(Front, ItemModels.Propeller, V(0, 1, 1.15f))];

    public static VehiclePart[] Walker =>
        [
            new(Body, ItemModels.WalkerCabin, V(0, 2.2f, 0)),
            new(Left, ItemModels.WalkerLeg, V(-0.72f, 1.8f, 0)),
            new(Right, ItemModels.WalkerLeg, V(0.72f, 1.8f, 0)),
        ];

    public static Clip Driving =>
        Clips
            .Loop("Drive", 0.35f)
            .Spin(Part(Front), V(360, 0, 0))
            .Spin(Part(Rear), V(360, 0, 0))
            .Bob(Part(Body), V(0, 0.02f, 0), times: 2);

    public static Clip Galloping =>
        Clips
            .Loop("Gallop", 0.42f)
            .Sway(Part(Front), V(50, 0, 0))
            .Sway(Part(Rear), V(50, 0, 0), phase: 0.4f)
            .Sway(Part(Body), V(4, 0, 0), phase: 0.2f);

    /// <summary>
    /// 2880 degrees are eight whole turns in 1.6 s. Only multiples of 360 let the loop close
    /// without a jump.
    /// </summary>
    public static Clip Flying => Clips.Loop("Fly", 1.6f).Spin(Part(Front), V(0, 0, 2880)).Sway(Part(Body), V(0, 0, 5));

    /// <summary>
    /// Half a cycle separates the legs, and the cabin bobs twice per cycle, once for each step.
    /// </summary>
    public static Clip Striding =>
        Clips
            .Loop("Stride", 0.7f)
            .Sway(Part(Left), V(38, 0, 0))
            .Sway(Part(Right), V(38, 0, 0), phase: 0.5f)
            .Bob(Part(Body), V(0, 0.09f, 0), times: 2)
            .Sway(Part(Body), V(0, 0, 6));

    /// <summary>A vehicle's model, with an animator that runs its gait and leans it into lane changes.</summary>
    public static Node Assemble(VehiclePart[] parts, Clip gait, float lean) =>
        new Node("Vehicle")
            .With(new Node(Frame).With(parts.Select(ToNode)))
            .With(
                new Machine(gait.Name)
                    .State(gait)
                    .Layer("Steering")
                    .Rest()
                    .On(Vehicle.SteerLeft, Swerve(Vehicle.SteerLeft, lean), then: "Rest")
                    .On(Vehicle.SteerRight, Swerve(Vehicle.SteerRight, -lean), then: "Rest")
                    .ToAnimator()
            );

    /// <summary>
    /// The sign of lean picks the side: 5 gives a yaw of -14 and a roll of 5, and -5 gives 14 and
    /// -5. The peak comes at 0.35 of the clip, 0.14 s in, and the frame is level again at 0.4 s.
    /// </summary>
    static Clip Swerve(string name, float lean) =>
        Clips.Once(name, 0.4f).Turn(Frame, (0, default), (0.35f, V(0, -14 * MathF.Sign(lean), lean)), (1, default));

    static Node ToNode(VehiclePart part)
    {
        Node node = part.Shape.ToNode(part.Name, ItemLooks.Outlined);
        node.LocalPosition = part.Pivot;
        return node;
    }

    /// <summary>
    /// Paths start at the vehicle node, where Assemble puts the animator.
    /// </summary>
    static string Part(string name) => $"{Frame}/{name}";
}
