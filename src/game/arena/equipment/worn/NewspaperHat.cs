namespace Vantor.Game;

/// <summary>Disguises the runner, so that homing shots and most rays pass it by.</summary>
public sealed class NewspaperHat : WornEffect
{
    protected override void PutOn() => controller.ChangeTag(Tags.Stealthed);

    protected override void TakeOff() => controller.ChangeTag(Tags.Player);
}
