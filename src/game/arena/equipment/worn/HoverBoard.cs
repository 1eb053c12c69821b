namespace Vantor.Game;

/// <summary>Floats the runner over whatever would trip or stun it.</summary>
public sealed class HoverBoard : WornEffect
{
    const float Lift = 0.5f;
    const float SmallFactor = 0.15f;

    /// <summary>How far it bobs.</summary>
    public float factor;

    /// <summary>How fast it bobs, in radians a second.</summary>
    public float animSpeed;
    public float offset = -0.35f;

    /// <summary>Its children are pairs of foot goals, left and right: for normal, big and small statures.</summary>
    public Node footGoals = null!;

    IKControl ik = null!;
    float timeStamp;
    bool liesStill;

    protected override void PutOn()
    {
        CharacterStature stature = controller.charInfo!.stature;
        int pair = stature switch
        {
            CharacterStature.Big => 1,
            CharacterStature.Small => 2,
            _ => 0,
        };
        if (stature == CharacterStature.Small)
            factor = SmallFactor;

        Node.SetParent(avatar, keepWorldPose: false);
        (timeStamp, liesStill) = (Time.Now, avatar.Name.Contains(CardNames.Ebbla));
        ik = avatar.Add(
            new IKControl
            {
                ikActive = true,
                leftFoot = footGoals.Children[2 * pair],
                rightFoot = footGoals.Children[2 * pair + 1],
            }
        );
        avatar.LocalPosition += Vector3.Up * Lift;
        Shield(true);
    }

    protected override void TakeOff()
    {
        ik.Destroy();
        avatar.LocalPosition = Vector3.Zero;
        Shield(false);
    }

    protected override void OnUpdate()
    {
        if (liesStill)
        {
            Node.LocalPosition = Vector3.Down * Lift;
            return;
        }

        (float rotSine, float posCos) = MathF.SinCos((Time.Now - timeStamp) * animSpeed);
        Node.LocalPosition = Vector3.Up * (offset + posCos * factor);
        Node.Rotate(new Vector3(rotSine * factor, 0, rotSine * factor));
    }
}
