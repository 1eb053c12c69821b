/*
 * Offers the player's cards in a popup and posts the chosen one to the agency chat as a request.
 * OnUpdate derives the button's state from the time of the last request and from posting, which is
 * true while a request is under way.
 */
namespace Vantor.Game;

/// <summary>The button that asks the agency for a card, at most every six hours, and the chooser that it opens.</summary>
public sealed class CardRequests : Component
{
    static readonly TimeSpan betweenRequests = TimeSpan.FromHours(6);

    public Button requestButton = null!;
    public Node requestButton_Ready = null!;
    public Node requestButton_Time = null!;
    public Countdown countdown = null!;
    public Node requestCardsPopup = null!;
    public Node containerRequestCards = null!;
    public UICard cardButton = null!;

    bool posting;

    public void OpenRequestCardPopup()
    {
        // Character cards come before equipment cards, each group sorted by rarity.
        Card[] cards =
        [
            .. Backend.GetCharacterCards().Values.OrderBy(card => card.rarity),
            .. Backend.GetEquipmentCards().Values.OrderBy(card => card.rarity),
        ];
        requestCardsPopup.Active = true;
        foreach ((UICard view, Card card) in cardButton.Stock(containerRequestCards, cards.Length).Zip(cards))
        {
            view.Show(card, UICard.Look.Collection);
            view.Node.Name = $"Request {card.Name}";
            view.button.onClick.Set(() => Request(card));
        }
    }

    protected override void OnUpdate()
    {
        // After a request at 09:00 the button is ready from 15:00 on. Without a recorded request
        // the time is the default date, so it is ready at once.
        countdown.Until = Backend.GetLastCardRequestTime() + betweenRequests;
        bool isReady = countdown.Until <= Services.Clock.UtcNow;
        requestButton.Interactable = isReady && !posting;
        (requestButton_Ready.Active, requestButton_Time.Active) = (isReady, !isReady);
    }

    /// <summary>
    /// The flag must be set before SendChat, which calls back immediately if there is no agency to
    /// post to. On success the request time is saved before the callback, so the countdown takes
    /// over as posting ends.
    /// </summary>
    void Request(Card card)
    {
        (posting, requestCardsPopup.Active) = (true, false);
        Backend.SendChat(
            ChatKind.CardRequest,
            "",
            card.Name,
            posted =>
            {
                posting = false;
                Agency.instance?.AfterPosting(posted);
            }
        );
    }
}
