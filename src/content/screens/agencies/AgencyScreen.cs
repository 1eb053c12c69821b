/*
 * Assembles the agency tab from three views that share one area: the chat of one's own agency, an
 * invitation to find or found one, and a search. Build creates the Agency, CardRequests and
 * PhraseInput objects, has the popups fill their fields, then composes the page around the same
 * objects. Clicks go to methods of those objects, which hold the stored nodes and row templates.
 * The popups have to come first, since some of the page's buttons are bound to objects that only
 * the popups create.
 */
namespace Vantor.Content;

/// <summary>The agency tab, and the popups that belong to it.</summary>
public static class AgencyScreen
{
    /// <summary>
    /// Returns the page and its popups apart, so the caller decides where each is placed. The two
    /// stay linked through the objects made here.
    /// </summary>
    public static (Node Page, Node Popups) Build(MenuControl menu)
    {
        var agency = new Agency { messageSound = Sfx.Message };
        var requests = new CardRequests();
        var phrases = new PhraseInput();
        // Has to run before the body is built: NoAgency and Search bind clicks to
        // agency.founding.showCreateAgencyDialog, and agency.founding is only assigned here. With
        // the order reversed it would still be null when the handler is made.
        Node popups = Layer(
            AgencyPopups.Page().As(out agency.page),
            AgencyPopups.Founding().As(out agency.founding),
            AgencyPopups.Phrases(phrases),
            AgencyPopups.CardChooser(requests),
            ChallengeScreens.Panel(),
            ChallengeScreens.Invitation(menu)
        );

        // The order here is the order of agency.tabs: 0 is the agency search, 1 the player search,
        // 2 one's own agency, which starts switched on. The display order is set separately below,
        // so the tabs can be rearranged on screen without changing these indices.
        Node[] tabs =
        [
            Choice("agency.tab.search").OnClick(agency.OpenAgencySearch),
            Choice("agency.tab.players").OnClick(agency.OpenPlayerSearch),
            Choice("agency.tab.mine", on: true).OnClick(agency.OpenMyAgency),
        ];
        agency.tabs = [.. tabs.Select(tab => tab.Require<Toggle>())];
        // The three views lie on top of one another and start hidden, which leaves the spinner
        // alone on view until the agency object shows one of them.
        Node body = Layer(
            Chat(agency, phrases, requests).Hidden().As(out agency.chatView),
            NoAgency(agency).Hidden().As(out agency.noAgencyObject),
            Search(agency).Hidden().As(out agency.searchView),
            Spinner(96).As(out agency.agencyLoading)
        );

        // Shows one's own agency first, then the two searches, though the array starts with the
        // searches.
        Node page = Layer(
            Plate("panel").Fill(12),
            Tabs(tabs[2], tabs[0], tabs[1]).Across(Anchor.Top, -30, 34),
            body.Inset(34, 40, 34, 106)
        );
        // Attaching the agency object to the page makes it part of the tree; until here it was
        // only a holder for the stored nodes.
        return (page.Named("Agency").With(agency), popups);
    }

    /// <summary>An agency's crest, name and counts.</summary>
    public static Node Summary(out AgencySummary summary, params Node[] extras)
    {
        // Has to be created before the nodes, because the As calls below write into its fields.
        summary = new AgencySummary();
        Node counts = Row(
            18,
            Amount("friends", "", 22).As(out summary.playerCount),
            Amount("trophy", "", 22).As(out summary.trophyCount),
            Heading("", 22).Tinted(Theme.Green).As(out summary.onlineCount)
        );
        // The extras follow the column that grows, so they end up at the far end of the strip. The
        // chat passes an info icon there, the agency popup nothing.
        return Strip([
                Icon("agency", 72),
                Column(
                        0,
                        Heading("", 31).Aligned(Anchor.Left).High(42).As(out summary.agencyName),
                        counts.Aligned(Anchor.Left)
                    )
                    .Grow(),
                .. extras,
            ])
            .High(108)
            .With(summary);
    }

    /// <summary>
    /// Stores a template for each kind of chat row in the agency object, then builds the view with
    /// its empty list. Own and others' phrases need separate templates because their layout is
    /// mirrored.
    /// </summary>
    static Node Chat(Agency agency, PhraseInput phrases, CardRequests requests)
    {
        (agency.noticeRow, agency.cardRequestRow) = (ChatRows.Notice(), ChatRows.CardRequest());
        (agency.ownPhraseRow, agency.otherPhraseRow) = (ChatRows.Phrase(isOwn: true), ChatRows.Phrase(isOwn: false));
        (agency.challengeRow, agency.resultsRow) = (ChatRows.Challenge(), ChatRows.Results());
        // From top to bottom: the summary, which opens the agency's details on a click, the list,
        // which takes the height left over, and three buttons. Phrases and requests arrive from
        // Build with their popups already made.
        return Column(
                10,
                Summary(out agency.summary, Icon("info", 52))
                    .Named("About my agency")
                    .OnClick(agency.OpenMyAgencyStatsPopup),
                List(out _, "agency.chat.empty").Grow().As(out agency.chatList),
                Grid(
                    3,
                    new Vector2(226, 76),
                    10,
                    Button("agency.chat", Style.Blue, "chat", 76).OnClick(phrases.OpenAgencyChatInput),
                    RequestButton(requests),
                    Button("agency.challenge", icon: "versus", height: 76).OnClick(agency.IssueChallenge)
                )
            )
            .Fill();
    }

    /// <summary>
    /// One button with two faces: the request label, visible at first, and a countdown, hidden at
    /// first. Both are stored in requests, which can swap them without replacing the button. The
    /// requests object is attached here, so the card chooser it also refers to is run from this
    /// button.
    /// </summary>
    static Node RequestButton(CardRequests requests) =>
        ButtonOf(
                Style.Confirm,
                76,
                Row(8, Icon("card", 46), Heading("agency.request", 30)).As(out requests.requestButton_Ready),
                Column(
                        -2,
                        Heading("text.agencynextrequestin", 18),
                        Heading("00:00:00", 26).With(new Countdown()).As(out requests.countdown)
                    )
                    .Wide(196)
                    .Hidden()
                    .As(out requests.requestButton_Time)
            )
            .Named("agency.request")
            .OnClick(requests.OpenRequestCardPopup)
            .As(out requests.requestButton)
            .With(requests);

    /// <summary>
    /// Needs agency.founding to be set, since the button for founding binds to it directly.
    /// </summary>
    static Node NoAgency(Agency agency) =>
        Column(
                20,
                Spotlight(Icon("agency", 190), 220),
                Title("agency.none.title", 46),
                Text("agency.none.text", 27),
                Button("agency.find", icon: "search").OnClick(agency.OpenAgencySearch),
                Button("agency.found", Style.Blue, "plus").OnClick(agency.founding.showCreateAgencyDialog)
            )
            .Wide(560);

    /// <summary>
    /// One list serves the searches for agencies and for players, which is why both row templates
    /// are stored before it is built.
    /// </summary>
    static Node Search(Agency agency)
    {
        (agency.agencyRow, agency.playerRow) = (AgencyRow(), PlayerRow());
        Node field = Field("agency.search", maxLength: 30).Grow().As(out agency.textSearchInput);
        // The line above has just stored the input, so its change event can be bound only from
        // here on. Each change of the text then reaches textBoxUpdated.
        agency.textSearchInput.onChange.bindings.Add(Binding.To(agency.textBoxUpdated));
        // The note for an empty result is a hidden child of the list and so appears in the list's
        // own space.
        return Column(
                10,
                Row(
                    10,
                    Icon("search", 52),
                    field,
                    Button("agency.new", Style.Blue, "plus", 70)
                        .OnClick(agency.founding.showCreateAgencyDialog)
                        .As(out agency.foundButton)
                ),
                List(out _)
                    .Grow()
                    .As(out agency.searchResults)
                    .With(Note("agency.nothingfound", 26).Fill(32).Hidden().As(out agency.nothingFound))
            )
            .Fill();
    }

    /// <summary>
    /// Ends with Add, which yields the AgencyItem instead of the node, so the caller stores a typed
    /// template whose fields already point at its labels.
    /// </summary>
    static AgencyItem AgencyRow()
    {
        var item = new AgencyItem();
        Node counts = Row(
            18,
            Amount("friends", size: 22).As(out item.userCount),
            Amount("trophy", size: 22).As(out item.totalTrophies)
        );
        return Strip(
                Heading("", 27).Tinted(Theme.Gold).Wide(76).As(out item.rank),
                Icon("agency", 64),
                Column(
                        0,
                        Heading("", 28).Aligned(Anchor.Left).High(38).As(out item.agencyName),
                        counts.Aligned(Anchor.Left)
                    )
                    .Grow(),
                Icon("next", 40)
            )
            .High(104)
            .OnClick(item.ShowInfo)
            .Add(item);
    }

    /// <summary>
    /// Public because the agency popup lists its members with the same row. Each call builds a new
    /// one, so the two lists don't share a template.
    /// </summary>
    public static AgencyPlayerItem PlayerRow()
    {
        var item = new AgencyPlayerItem();
        return Strip(
                Heading("", 28).Tinted(Theme.Gold).Wide(44).As(out item.rankText),
                SocialRows.Player(out item.player)
            )
            .High(108)
            .Add(item);
    }
}
