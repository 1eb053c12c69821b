namespace Vantor.Game;

/// <summary>A prize's place on the experience bar.</summary>
public sealed class PrizeMarker : ElementPart
{
    public Image icon = null!;
    public Label amount = null!;
    public Label threshold = null!;
    public Node claimedMark = null!;
}
