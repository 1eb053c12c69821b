/*
 * Builds the list rows for friends, open challenges and leaderboard places around one shared
 * player block. Friend, OpenChallenge and Ranked each create a row component, let Player put a
 * PlayerView into it, add their own controls and return the component, not the node. Player in
 * turn uses Badge, which the profile popup also calls at a larger size. No player's data is filled
 * in here; the nodes are stored in fields where the row objects can reach them.
 */
namespace Vantor.Content;

/// <summary>The rows in which lists show players.</summary>
public static class SocialRows
{
    const float RowHeight = 108;
    const float ButtonSize = 68;

    /// <summary>A badge with the star level on it, beside the name over the league and trophies. A click opens the profile.</summary>
    /// <param name="extras">Follow the trophies on their line.</param>
    public static Node Player(out PlayerView view, params Node[] extras)
    {
        // Assigned first, because the nodes below are written into its fields and the click binds
        // to its method. The out parameter is the caller's own field, such as row.player, so that
        // is set from here on.
        view = new PlayerView();
        Node facts = Row(
            6,
            [Picture(null, 34, 34).As(out view.rankIcon), Amount("trophy", size: 22).As(out view.trophyText), .. extras]
        );
        return Row(
                12,
                Badge(view, 76),
                Column(2, Heading("", 27).Aligned(Anchor.Left).As(out view.nameText), facts.Aligned(Anchor.Left)).Grow()
            )
            .Named("Player")
            .Grow()
            .With(view)
            .OnClick(view.OpenProfile);
    }

    /// <summary>
    /// Needs a view that already exists, fills only its badge and star level, and leaves attaching
    /// the view to the caller. The number is 22% of the badge but at least 20: a badge of 76 would
    /// give 16.72 and so gets 20, while one of 132 gives 29.04.
    /// </summary>
    public static Node Badge(PlayerView view, float size) =>
        Picture(null, size, size)
            .As(out view.badge)
            .With(
                Icon("level", size * 0.55f)
                    .At(Anchor.BottomRight, 8, -6)
                    .With(Heading("1", MathF.Max(size * 0.22f, 20)).Fill(4).As(out view.starLevelText))
            );

    public static FriendGuiItem Friend()
    {
        var row = new FriendGuiItem();
        // The reward is written into the label once, when the row is built.
        Node collect = ButtonOf(
                Style.Confirm,
                ButtonSize,
                Icon("coin", 40),
                Heading($"{BackendDataManager.MissionFriendReward}", 24)
            )
            .Padded(10, 8, 12, 0);
        // The note is passed as an extra, so it ends up on the trophy line although the row, not
        // the player view, holds it. None of the four buttons is hidden here.
        return Strip(
                Player(out row.player, Note("", 20).Wrapped(false).As(out row.timeSinceOnline)),
                collect.Named("Collect").OnClick(row.CollectReward).As(out row.collectRewardButton),
                IconButton("versus", Style.Primary, ButtonSize)
                    .Named("Challenge")
                    .OnClick(row.IssueChallenge)
                    .As(out row.challenegeButton),
                IconButton("gift", Style.Pink, ButtonSize).OnClick(row.OpenGiftPopup).As(out row.presentButton),
                IconButton("add-friend", Style.Confirm, ButtonSize).OnClick(row.AddFriend).As(out row.isNotFriendObject)
            )
            .Spaced(8)
            .High(RowHeight)
            .Add(row);
    }

    public static ChallengeUIItem OpenChallenge()
    {
        // Only the sender is stored in a field; the two buttons reach the row through their click
        // handlers.
        var row = new ChallengeUIItem();
        return Strip(
                Player(out row.sender),
                IconButton("refresh", Style.Plain, ButtonSize).OnClick(row.Refresh),
                Button("friends.join", Style.Confirm, height: ButtonSize).OnClick(row.Accept)
            )
            .High(RowHeight)
            .Add(row);
    }

    public static UIHighScoreItem Ranked()
    {
        // The sprites and colours are handed over as data; the strip built below is stored as
        // BackGround.
        var row = new UIHighScoreItem
        {
            BackGroundSprite = Art.Named("row"),
            BackGroundActiveSprite = Plates.Tile(Style.Blue),
            changeColorPos = Theme.Green,
            changeColorNeg = Theme.Red,
        };
        // Runs before the strip is built because it creates row.player. The info button binds to
        // row.player.OpenProfile, and binding to a null player would throw.
        Node player = Player(out row.player);
        return Strip(
                Title("1", 40).Wide(64).As(out row.PlaceText),
                player,
                Heading("", 28).Aligned(Anchor.Right).Wide(92).As(out row.TrophyCountChange),
                IconButton("info", Style.Blue, 60).OnClick(row.player.OpenProfile).As(out row.infoButton)
            )
            .As(out row.BackGround)
            .High(RowHeight)
            .Add(row);
    }
}
