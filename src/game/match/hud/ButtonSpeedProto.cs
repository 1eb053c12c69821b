namespace Vantor.Game;

/// <summary>The boost button, which acts as it goes down rather than on the click.</summary>
public sealed class ButtonSpeedProto : Button
{
    protected override void OnPress()
    {
        base.OnPress();
        RaceHUD.Instance?.SpeedUpButtonPress();
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        RaceHUD.Instance?.SpeedUpButtonRelease();
    }
}
