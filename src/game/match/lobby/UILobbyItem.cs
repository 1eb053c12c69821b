/*
 * Copies a LobbyAgent's profile into the widgets of one seat. It does not follow later changes:
 * Lobby calls Show when a filled seat is new to its slot, and writes Vacant while the slot has no
 * agent.
 */
namespace Vantor.Game;

/// <summary>One seat on the lobby screen.</summary>
public sealed class UILobbyItem : Component
{
    public const string Vacant = "-- -- --";

    public Image characterImage = null!;
    public Label characterLevel = null!;
    public Image[] equipmentImages = [];
    public Label[] equipmentLevels = [];
    public Label playerName = null!;
    public Label starLevel = null!;
    public Image rankIcon = null!;

    /// <summary>Pulses on the player's own seat.</summary>
    public Image colorIndicator = null!;

    public void Show(LobbyAgent seat)
    {
        Show(seat.agentCard.getCharacterCard(), characterImage, characterLevel);
        EquipmentCard_Portable[] equipment = [seat.equipmentCard1, seat.equipmentCard2, seat.equipmentCard3];
        // Both widget arrays need at least three entries, matched to the cards by index.
        for (int i = 0; i < equipment.Length; i++)
            Show(equipment[i].getEquipmentCard(), equipmentImages[i], equipmentLevels[i]);

        playerName.Text = seat.playerName;
        starLevel.Show(seat.starlevel);
        rankIcon.Sprite = GameCards.Instance.userRanks[seat.playerRank];
    }

    static void Show(Card card, Image picture, Label level)
    {
        picture.Sprite = card.imageCard;
        // Card levels count from 0 but are shown from 1, so a stored 0 reads as 1.
        level.Show(card.currentLevel + 1);
    }
}
