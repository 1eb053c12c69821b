namespace Vantor.Game;

/// <summary>A passive item with a gun, whose shots are counted apart from its time.</summary>
public sealed class DualEquipment : PassiveEquipment
{
    public float shotSpeed = 40;

    float shotsCharge;

    public override Type GetEquipmentType() => typeof(PassiveEquipment);

    public override void Equip(RunnerController runner)
    {
        shotsCharge = Stats.charges;
        base.Equip(runner);
    }

    public override void Activate(float dropRate)
    {
        if (shotsCharge < 1)
            return;

        shotsCharge--;
        FireAlongTrack(shotSpeed);
    }
}
