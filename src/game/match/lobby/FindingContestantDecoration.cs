namespace Vantor.Game;

/// <summary>
/// A crosshair that sweeps the lobby while it searches, visiting a quarter of the screen at a time. Its targets
/// wander by the golden ratio rather than by the game's random source, which a decoration must leave to the game.
/// </summary>
public sealed class FindingContestantDecoration : Component
{
    const int Quadrants = 4;
    const int FirstQuadrants = 3;
    const float Golden = 0.618034f;
    const int ReachX = 300;
    const int ReachY = 400;
    const float MarkFrom = 2;
    const float MarkFull = 3;
    const float MarkFade = 5;
    static readonly Vector2 Parked = new(-500, -650);

    /// <summary>The lines cross where the crosshair is; the marker pops up on a target it has reached.</summary>
    public Element lineHorizontal = null!;
    public Element lineVertical = null!;
    public Element targetIcon = null!;
    public float timeBetweenTargets = 6;
    public float timeToMoveToTarget = 1;

    Vector2 targetPosition;
    Vector2 oldPosition;
    Vector2 currentPosition;
    float timeToNewTarget;
    int repeats;
    int resets;

    public void ResetAnimation()
    {
        timeToNewTarget = 0;
        repeats = resets++ % FirstQuadrants;
    }

    protected override void OnCreate()
    {
        lineHorizontal.Position = new Vector2(0, Parked.Y);
        lineVertical.Position = new Vector2(Parked.X, 0);
        targetIcon.Node.Active = false;
        currentPosition = Parked;
        ResetAnimation();
    }

    protected override void OnUpdate()
    {
        timeToNewTarget += Time.Delta;
        if (timeToNewTarget >= timeBetweenTargets)
            NextTarget();

        float share = MathF.Min(timeToNewTarget / timeToMoveToTarget, 1);
        currentPosition = oldPosition + (targetPosition - oldPosition) * share;
        lineHorizontal.Position = new Vector2(0, currentPosition.Y);
        lineVertical.Position = new Vector2(currentPosition.X, 0);
        targetIcon.Position = currentPosition;
        Mark(timeToNewTarget);
    }

    void NextTarget()
    {
        targetIcon.Node.Active = false;
        targetIcon.Node.LocalScale = Vector3.Zero;
        oldPosition = targetPosition;
        repeats++;
        var reach = new Vector2(Wander(repeats) * ReachX, Wander(repeats + Quadrants) * ReachY);
        targetPosition = (repeats % Quadrants) switch
        {
            0 => -reach,
            1 => new(-reach.X, reach.Y),
            2 => reach,
            _ => new(reach.X, -reach.Y),
        };
        timeToNewTarget = 0;
    }

    /// <summary>A share in [0, 1) that never settles into a pattern.</summary>
    static float Wander(int step) => step * Golden % 1;

    /// <summary>Grows the marker in over a second once the crosshair has settled, holds it, and shrinks it away.</summary>
    void Mark(float time)
    {
        targetIcon.Node.Active = time >= MarkFrom;
        float scale =
            time < MarkFull ? time - MarkFrom
            : time < MarkFade ? 1
            : timeBetweenTargets - time;
        targetIcon.Node.LocalScale = new Vector3(Mathx.Clamp01(scale));
    }
}
