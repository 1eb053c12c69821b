namespace Vantor.Game;

/// <summary>A character of an arena that comes to life on every peer when a runner nears its track object.</summary>
public abstract class Inhabitant : Component
{
    public const string Awake = "isRunning";

    protected Animator animator => field ??= Require<Animator>();

    protected override void OnCreate() => Require<NetworkSplineObject>().OnTriggerRun += Wake;

    protected abstract void Wake();
}

/// <summary>A toad that dozes in the road.</summary>
public sealed class MRPuddock : Inhabitant
{
    public const string GetUp = "GetUp";

    protected override void Wake() => animator.Fire(GetUp);
}

public sealed class MinionLoo : Inhabitant
{
    protected override void Wake() => animator.Set(Awake, true);
}

public sealed class MonsterHotdog : Inhabitant
{
    protected override void Wake() => animator.Set(Awake, true);
}

/// <summary>A guard that bars its lane with a sword.</summary>
public sealed class BeefeaterSlide : Inhabitant
{
    public const string Sword = "sword";

    protected override void Wake() => animator.Fire(Sword);
}
