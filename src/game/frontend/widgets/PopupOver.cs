namespace Vantor.Game;

/// <summary>
/// Sits on a popup that opens over another, and puts that one away while it shows, so that one ribbon and one close
/// button are on screen at a time. The one beneath comes back when this one closes.
/// </summary>
public sealed class PopupOver : Component
{
    public Node beneath = null!;

    bool putAway;

    protected override void OnEnable()
    {
        putAway = beneath.Active;
        beneath.Active = false;
    }

    protected override void OnDisable()
    {
        if (putAway)
            beneath.Active = true;
        putAway = false;
    }
}
