/*
 * Rewrites its label every frame from the colliders that the sphere holds at that moment, joining
 * their node names with commas, or showing a separate text for none.
 */
namespace Vantor.Game;

/// <summary>Says which obstacles a detection sphere holds.</summary>
public sealed class SphereReadout : Component
{
    public DetectionSphere sphere = null!;
    public Label label = null!;

    protected override void OnUpdate() =>
        label.Text =
            sphere.obstaclesInPath.Count == 0
                ? Texts.Get("developer.sphere.empty")
                : Texts.Format("developer.sphere.holds", string.Join(", ", sphere.obstaclesInPath.Select(Name)));

    static string Name(Collider obstacle) => obstacle.Node.Name;
}
