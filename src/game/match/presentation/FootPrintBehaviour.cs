/*
 * Watches the phase of a looping animation and lays a short-lived copy of a print whenever a foot
 * passes its landing point. OnEnter resets the remembered phase, OnUpdate looks for the crossing,
 * and Print decides whether the runner leaves a mark.
 */
namespace Vantor.Game;

/// <summary>Leaves a print under each foot as it comes down against a roar or a gale; jam, snow and mining leave none.</summary>
public sealed class FootPrintBehaviour : StateHook
{
    public const string LeftPrint = "LeftFootPrint";
    public const string RightPrint = "RightFootPrint";

    const float LeftFall = 0.18f;
    const float RightFall = 0.63f;
    const float PrintSeconds = 4;

    float lastPhase;

    public override void OnEnter(Animator animator) => lastPhase = 0;

    public override void OnUpdate(Animator animator, float progress)
    {
        float phase = Mathx.Repeat(progress, 1);
        // Testing both sides of the mark gives one print per pass: 0.15 to 0.20 crosses 0.18, but
        // 0.20 to 0.25 does not.
        if (lastPhase <= LeftFall && phase > LeftFall)
            Print(animator, LeftPrint, animator.leftFoot!);
        else if (lastPhase <= RightFall && phase > RightFall)
            Print(animator, RightPrint, animator.rightFoot!);
        lastPhase = phase;
    }

    static void Print(Animator animator, string template, Node foot)
    {
        if (animator.Node.Parent?.Get<RunnerController>()?.Looks.HasFlag(RunnerLooks.InWind) != true)
            return;

        // The print takes the animator's height, not that of the foot, which may be off the
        // ground.
        Vector3 ground = foot.Position with { Y = animator.Node.Position.Y };
        ResourcesManager
            .Instance.GetFootPrintInstance(template)
            ?.Copy(ground, animator.Node.Rotation)
            .Destroy(PrintSeconds);
    }
}
