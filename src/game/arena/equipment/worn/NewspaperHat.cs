namespace Vantor.Game;

/// <summary>Disguises the runner, so that homing shots and most rays pass it by.</summary>
public sealed class NewspaperHat : WornEffect
{
    protected override void PutOn() => Disguise(+1);

    protected override void TakeOff() => Disguise(-1);

    void Disguise(int change)
    {
        controller.Disguises += change;
        controller.SettleTag();
    }
}
