/*
 * Builds the popups of the agency tab as node trees and ties each to the object that runs it.
 * While a tree is composed, its As calls store the nodes or components in that object's fields, so
 * the object has to exist before the tree. Page and Founding make their own object and attach it
 * to the popup, whereas Phrases and CardChooser fill one that the caller passes in.
 * AgencyScreen.Build gives those same two to the chat view, so the chat's buttons and these popups
 * work on shared state.
 */
namespace Vantor.Content;

public static class AgencyPopups
{
    public static Node Page()
    {
        // The member list reuses the row template of the player search, in an instance of its own.
        var page = new AgencyPage { memberRow = AgencyScreen.PlayerRow() };
        // Join starts visible and Leave hidden. Both are stored in the page, as is the spinner
        // inside the member list, so the page can switch them later.
        return Popup(
                "agency.page.title",
                AgencyScreen.Summary(out page.summary),
                List(out _).High(480).As(out page.memberList).With(Spinner().As(out page.loading)),
                Button("agency.join", Style.Confirm, "check").OnClick(page.Join).As(out page.joinButton),
                Button("agency.leave", Style.Warn, "exit").OnClick(page.Leave).Hidden().As(out page.leaveButton)
            )
            .With(page);
    }

    public static Node Founding()
    {
        // The name's heading starts empty and is stored here, next to the dice button whose click
        // calls refreshAgencyName on the same object.
        var founding = new AgencyFounding();
        return Popup(
                "agency.founding.title",
                Spotlight(Icon("agency", 150)),
                Text("agency.founding.text", 27),
                Row(
                    12,
                    Well(Heading("", 34).Tinted(Theme.Gold).High(48).As(out founding.AgencyCreateNameText)).Grow(),
                    IconButton("dice", size: 80).OnClick(founding.refreshAgencyName)
                ),
                Button("agency.founding.go", Style.Confirm, "check")
                    .OnClick(founding.createAgencyAndJoin)
                    .As(out founding.foundButton)
            )
            .With(founding);
    }

    public static Node Phrases(PhraseInput input)
    {
        var word = new WordButton();
        // A template for one suggested word. The yellow plate is the first child and fills the
        // row, so it lies over the violet plate and under the label, and is stored on its own as
        // the mark of a suggestion.
        input.optionButton = Row(
                0,
                Plate(Plates.Button(Style.Primary)).Fill().As(out word.suggested),
                Heading("", 24).Wrapped().As(out word.label)
            )
            .On(Plates.Button(Style.Plain))
            .Padded(12, 6, 12, 0)
            .Clickable(Sfx.Pick)
            .Add(word);

        // The phrase and its hint fill the same space inside the paper, each stored separately so
        // that one can give way to the other.
        Node phrase = Plate("paper")
            .High(120)
            .With(
                Text("", 28).Tinted(Theme.Ink).Fill(16).As(out input.AgencyChatText),
                Text("agency.phrase.hint").Tinted(0x8F86BD).Fill(16).As(out input.placeholder)
            );
        return Popup(
                "agency.phrase.title",
                phrase,
                Plate("well")
                    .High(460)
                    .With(Scroll(Grid(3, new Vector2(185, 58), 6).Padded(8)).Fill(4).As(out input.options)),
                Row(
                    10,
                    IconButton("up", Style.Plain).OnClick(input.ChatPagePrevious),
                    IconButton("down", Style.Plain).OnClick(input.ChatPageNext),
                    Button("agency.phrase.undo", Style.Warn, "back", 76)
                        .OnClick(input.DeleteChat)
                        .As(out input.DeleteChatButton),
                    Button("agency.phrase.send", Style.Confirm, "send", 76)
                        .Grow()
                        .OnClick(input.SendChat)
                        .As(out input.SendChatButton)
                )
            )
            .With(input);
    }

    public static Node CardChooser(CardRequests requests)
    {
        // Only the card's component is kept, as the template for the chooser's grid, which starts
        // empty.
        requests.cardButton = CardViews.Card().Require<UICard>();
        // Unlike the other popups, this one doesn't carry its object: requests is attached to the
        // chat's request button, and reaches the popup through requestCardsPopup.
        return Popup(
                "agency.chooser.title",
                Text("agency.chooser.text"),
                Plate("well")
                    .High(600)
                    .With(Scroll(Grid(3, CardViews.Size, 16).Padded(16).As(out requests.containerRequestCards)).Fill(4))
            )
            .As(out requests.requestCardsPopup);
    }
}
