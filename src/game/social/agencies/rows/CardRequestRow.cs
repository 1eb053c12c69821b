/*
 * Draws one member's card request and takes donations to it. Show computes the whole row from the
 * record and runs again after each donation's answer, so the progress comes from the record and
 * only the donating flag is kept apart from it. DonateCard blocks a second press, asks the
 * backend, and pays the donor only when the answer is yes.
 */
namespace Vantor.Game;

/// <summary>A member's request for copies of a card, to which the others can donate.</summary>
public sealed class CardRequestRow : AgencyChatItem
{
    // By rarity. A donor earns as much star experience as coins.
    static readonly int[] donorRewards = [5, 20, 50];
    static readonly Vector2 rewardOffset = new(100, 0);

    public UICard cardDisplay = null!;
    public Label PlayerNameText = null!;
    public Label CardsIHaveText = null!;
    public Slider CardsReceivedSlider = null!;
    public Label CardsReceivedCounter = null!;
    public Node requestCompleteObject = null!;
    public Button donateButton = null!;

    BackendRecord? request;

    /// <summary>A donation of this row is under way; those of other rows may go meanwhile.</summary>
    bool donating;

    Card? Requested => GameCards.Instance.GetCard(request?.Text(ChatFields.Card));

    public override void Show(BackendRecord entry)
    {
        request = entry;
        // With no known card or no poster there is nothing to draw, so the row removes itself.
        if (Requested is not { } card || entry.Reference(ChatFields.Poster) is null)
        {
            Node.Destroy();
            return;
        }

        int allowed = RequestedCopies.Allowed(card.rarity);
        // The clamp keeps the slider within 0 to 1 and lets the equality below detect completion:
        // 12 donations of 10 allowed count as 10.
        int received = Math.Clamp(entry.Number(ChatFields.Donations), 0, allowed);
        int held = Backend.GetCharacterCardCount(card.Name) + Backend.GetEquipmentCardCount(card.Name);
        cardDisplay.Show(card, UICard.Look.Plain);
        PlayerNameText.Text = PosterOf(entry);
        CardsIHaveText.Text = Texts.Format("agency.youhave", held);
        // Without the cast, 3 of 10 would divide as integers and give 0 rather than 0.3.
        CardsReceivedSlider.Value = (float)received / allowed;
        CardsReceivedCounter.Text = $"{received}/{allowed}";
        requestCompleteObject.Active = received == allowed;
        donateButton.Node.Active = received < allowed && !IsMine(entry);
        donateButton.Interactable = held > 0 && !donating;
    }

    public void DonateCard()
    {
        if (donating)
            return;

        // Rarity counts from 1, so rarity 2 pays 20. It is read before the call, so a later Show
        // with another entry cannot change the amount.
        int reward = donorRewards[Requested!.rarity - 1];
        donating = true;
        donateButton.Interactable = false;
        Backend.Donate(
            request!,
            donated =>
            {
                donating = false;
                // Payment comes before the check for a destroyed row, since the donor is owed it
                // even if the row has gone; only the redraw needs the row.
                if (donated)
                    PayDonor(reward);
                else
                    MessageBox.Say("agency.failed");
                if (!IsDestroyed)
                    Show(request!);
            }
        );
    }

    static void PayDonor(int reward)
    {
        if (FlyingResources.Instance.OrNull() is { } flying)
        {
            flying.AnimateStars(reward, -rewardOffset);
            flying.AnimateCoins(reward, rewardOffset);
            return;
        }

        Backend.AddStarExperience(reward);
        Backend.AwardCoins(reward);
    }
}
