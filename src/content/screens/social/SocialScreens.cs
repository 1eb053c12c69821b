/*
 * Builds the social part of the menu: the leaderboard, the friends screen and the popups that
 * belong to them. Its methods store nodes in the fields of MenuControl, Friends or InfoPopup as
 * each tree is built, and bind the buttons to methods of those objects. Friends creates
 * menu.dreamTeam and menu.invitePopup, which Popups then passes to Composer and Invite; run the
 * other way round, those would get nothing to bind to. Leaderboard and Profile do not depend on
 * that order. Rows come from SocialRows and the gift popups from GiftScreens.
 */
namespace Vantor.Content;

/// <summary>The friends list, the leaderboards and players' profiles.</summary>
public static class SocialScreens
{
    const float Margin = 16;

    public static Node Leaderboard(MenuControl menu)
    {
        // Stored as a component and not placed in the list, which starts with no rows. The league
        // header and the spinner inside the list both start hidden.
        menu.leaderboardRow = SocialRows.Ranked();
        return Column(
                10,
                Tabs(
                    Board("leaderboard.world", menu.OpenLeaderboardPopup).As(out menu.LeaderboardButtonImageWorld),
                    Board("leaderboard.league", menu.OpenLeaderboardPopupMine).As(out menu.LeaderboardButtonImageMine),
                    Board("leaderboard.weekly", menu.OpenLeaderboardPopupWeekly)
                        .As(out menu.LeaderboardButtonImageWeekly)
                ),
                Row(12, Picture(null, 68, 68).As(out menu.rankIcon), Title("", 42).As(out menu.LeaderboardName))
                    .Hidden()
                    .As(out menu.leagueHeader),
                List(out menu.leaderboardParent, "leaderboard.empty")
                    .Grow()
                    .As(out menu.leaderboardScrollRect)
                    .With(Spinner().Hidden().As(out menu.leaderboardLoading))
            )
            .Named("Leaderboard")
            .Fill(Margin);

        // Gives the three tabs one height; each passes the menu method that opens its board.
        static Node Board(string text, Action open) => Choice(text, height: 72).OnClick(open);
    }

    public static Node Friends(MenuControl menu)
    {
        // Both row components are made before the screen, and neither is placed in a list here.
        // The local and the menu field hold the same object, which the finished screen also
        // carries through the last With.
        Friends friends = menu.dreamTeam = new Friends
        {
            friendUIItem = SocialRows.Friend(),
            challengeUIItem = SocialRows.OpenChallenge(),
        };
        // Must exist before the bottom row is built, whose invite button binds to its ShowPopup.
        // Invite later attaches this same object to the popup; a second one there would leave the
        // button calling an object that belongs to no popup.
        menu.invitePopup = new InviteRewardedPopup();
        // The loading plate fills the list and starts visible, unlike the spinner of the
        // leaderboard, which starts hidden.
        Node own = Column(
            10,
            Field("friends.search").OnChange<string>(friends.Search).As(out friends.searchBox),
            List(out friends.content, "friends.empty")
                .Grow()
                .With(Plate("well").Fill().With(Spinner()).As(out friends.loading))
        );
        // Reaches through the finished column to its scroll view and takes the label of the notice
        // for an empty list. It needs the list above to have such a notice. The exclamation marks
        // only quiet the compiler, so a missing scroll view or notice would throw here.
        friends.emptyNote = own.GetInChildren<ScrollView>()!.emptyNotice!.Require<Label>();
        // The friends list and the challenge list fill the same holder, so the second starts
        // hidden to keep them from overlapping. The Challenges button starts hidden too, and is
        // stored twice, once for itself and once for its text. One inset adds the height of the
        // top bar, which keeps the screen clear of it. The screen takes its name from a
        // MenuControl constant, as the back button does its target.
        return Column(
                12,
                Holder(
                    0,
                    88,
                    Ribbon("friends.title", 440),
                    IconButton("back", Style.Plain)
                        .At(Anchor.Left)
                        .Named("Leave friends")
                        .Leaving()
                        .OnClick(menu.TransitionMenu, MenuControl.HomeScreen)
                ),
                Heading("", 28).As(out friends.friendsCount),
                Holder(
                        0,
                        0,
                        own.Fill().As(out friends.friendsBody),
                        List(out friends.challengeContent, "friends.nochallenges")
                            .Fill()
                            .Hidden()
                            .As(out friends.challengeBody)
                    )
                    .Grow(),
                Row(
                    12,
                    Button("friends.invite", Style.Blue, "share").Grow().OnClick(menu.invitePopup.ShowPopup),
                    Button("Challenges", Style.Primary, "versus")
                        .Grow()
                        .Hidden()
                        .OnClick(friends.ToggleChallenges)
                        .As(out friends.challengesButton)
                        .As(out friends.challengesButtonText)
                )
            )
            .Inset(Margin, Margin, Margin, TopBar.Height + Margin)
            .Named(MenuControl.FriendsScreen)
            .Hidden()
            .With(friends);
    }

    /// <summary>Build the friends screen first.</summary>
    public static Node[] Popups(MenuControl menu) =>
        [
            GiftScreens.Composer(menu.dreamTeam),
            Invite(menu.invitePopup),
            Profile(),
            GiftScreens.Received(menu),
            GiftScreens.Free(menu),
        ];

    /// <summary>
    /// Expects the object made in Friends, so that the popup opened there is this one.
    /// </summary>
    static Node Invite(InviteRewardedPopup invite) =>
        Popup(
                "invite.title",
                Spotlight(Icon("gift", 150)),
                Text("invite.text"),
                Button("invite.send", Style.Confirm, "share").OnClick(invite.SendInvite)
            )
            .With(invite);

    static Node Profile()
    {
        // The sample card is built only for its UICard component; its node is not placed in either
        // popup.
        var info = new InfoPopup
        {
            player = new PlayerView(),
            cardGuiItem = CardViews.Still(1).GetInChildren<UICard>()!,
        };
        // This view gets its fields from three places: the name and rank icon below, the badge and
        // star level from SocialRows.Badge, and the trophies from the first Fact. Dropping one of
        // them leaves that field unset.
        PlayerView player = info.player;
        Node who = Column(
            4,
            Heading("", 36).Aligned(Anchor.Left).As(out player.nameText),
            Row(
                    8,
                    Picture(null, 48, 48).As(out player.rankIcon),
                    Heading("", 26).Tinted(Theme.Gold).As(out info.infoRankName)
                )
                .Aligned(Anchor.Left),
            Note("").Aligned(Anchor.Left).As(out info.infoLastOnline)
        );
        // The add and remove buttons are both built and neither is hidden here; the info object
        // holds both. The handlers bind to info before its infoPopup field is set at the end,
        // which works because they run only on a later click or close.
        Node profile = Popup(
                "profile.title",
                Row(24, SocialRows.Badge(player, 132), who.Grow()).With(player),
                Well(
                    Fact("trophy", "profile.trophies", out player.trophyText),
                    Fact("clock", "profile.week", out info.infoTrophiesWeek),
                    Fact("flag", "profile.played", out info.infoGamesPlayed),
                    Fact("crown", "profile.won", out info.infoGamesWon),
                    Fact("heart", "profile.arena", out info.infoFavArena)
                ),
                Row(
                    12,
                    Button("profile.cards", Style.Blue, "cards").Grow().OnClick(info.OpenCardPopup),
                    Button("profile.agency", Style.Blue, "agency")
                        .Grow()
                        .OnClick(info.OpenAgency)
                        .As(out info.agencyButton)
                ),
                Button("profile.add", Style.Confirm, "add-friend")
                    .OnClick(info.AddFriend)
                    .As(out info.addFriendControls),
                Button("profile.remove", Style.Warn, "trash")
                    .OnClick(info.RemoveFriend)
                    .As(out info.removeFriendControls)
            )
            .OnClose(info.CloseInfoPopUp);
        // The grid is stored and starts empty, with cells of the size CardViews gives for a card.
        Node cards = Popup(
            "profile.collection",
            Heading("", 30).As(out info.cardPlayerName),
            Plate("well")
                .High(620)
                .With(Scroll(info.cardGuiParent = Grid(3, CardViews.Size, 16).Padded(14), "profile.nocards").Fill(4))
        );
        // The component sits on the layer that holds both popups, not on either of them, since it
        // serves both.
        return Layer(profile.As(out info.infoPopup), cards.As(out info.cardPopup)).Named("Profile").With(info);
    }

    /// <summary>
    /// The caption takes the spare width, which pushes the value to the far end of the row. The
    /// label goes to whichever field the caller names: the trophies to the player view, the other
    /// four facts to the info object.
    /// </summary>
    static Node Fact(string icon, string caption, out Label value) =>
        Row(
            12,
            Icon(icon, 44),
            Text(caption).Wrapped(false).Aligned(Anchor.Left).Grow(),
            Heading("", 28).As(out value)
        );
}
