namespace Vantor.Game;

/// <summary>
/// Moves what enters it to another pad: at once, after a while, or on a key. A runner is moved by its owner alone, and
/// along the road, since the road decides where it is.
/// </summary>
public sealed class CustomTeleporter : Component
{
    public bool instantTeleport;
    public bool randomTeleport;
    public bool buttonTeleport;
    public Key button = Key.Enter;
    public bool delayedTeleport;
    public float teleportTime = 3;

    /// <summary>Only what has this tag is moved; everything, when it is empty.</summary>
    public string objectTag = "if empty, any object will tp";
    public CustomTeleporter[] destinationPad = [];
    public float teleportationHeightOffset = 1;
    public SoundClip? teleportSound;
    public bool teleportPadOn = true;

    Node? subject;
    float timeInside;

    /// <summary>What has just been sent here must leave before this pad sends it on.</summary>
    bool arrived;

    protected override void OnContact(Collider other)
    {
        if (!Accepts(other))
            return;
        subject = other.Node;
        arrived &= !buttonTeleport;
    }

    protected override void OnContactEnd(Collider other)
    {
        if (!Accepts(other))
            return;
        arrived &= other.Node != subject;
        (subject, timeInside) = (null, 0);
    }

    protected override void OnUpdate()
    {
        // A pad with nowhere to send things to keeps them.
        if (!subject.Exists() || arrived || !teleportPadOn || destinationPad.Length == 0 || !IsDue())
            return;

        CustomTeleporter destination = randomTeleport ? Rng.Pick(destinationPad) : destinationPad[0];
        destination.arrived = true;
        if (subject.Get<RunnerController>()?.run is { } run && destination.Get<SplineFollow>() is { } place)
            run.WarpTo(place);
        else
            subject.Position = destination.Node.Position + Vector3.Up * teleportationHeightOffset;
        (subject, timeInside) = (null, 0);
        AudioManager.Instance?.GetAndPlaySFX(teleportSound, Node);
    }

    bool Accepts(Collider other) =>
        (objectTag == "" || other.Tag == objectTag) && other.Get<RunnerController>() is not { IsOwned: false };

    bool IsDue() =>
        instantTeleport
        || (delayedTeleport ? (timeInside += Time.Delta) >= teleportTime : buttonTeleport && Input.WasPressed(button));
}
