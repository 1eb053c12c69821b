/*
 * Builds the mission and achievement popups and the two nudges that lead to them, and stores them
 * on MenuControl. Missions have a fixed number of rows, made here and kept as an array of their
 * items. Achievements have one row, kept in menu.achievementRow, beside a list that starts empty.
 * In both kinds of row an item object holds the row's nodes, and its own method handles the claim
 * button.
 */
namespace Vantor.Content;

/// <summary>The popups of the daily missions and of the achievements.</summary>
public static class ProgressScreens
{
    public static Node[] Popups(MenuControl menu) =>
        [
            Missions(menu).As(out menu.MissionPopup),
            Achievements(menu).As(out menu.achievementPopup),
            Nudge("missions", "missions", menu.ContinueMissionAvailablePopup).As(out menu.missionAvailablePopup),
            Nudge("achievements", "medal", menu.GoToAchievementsFast).As(out menu.achievementAvailablePopup),
        ];

    static Node Missions(MenuControl menu)
    {
        // Many counts from 0, so each row's number equals its index in uiMissionItems. The order
        // of the two must stay the same.
        Node[] rows = Many(MissionController.Rows, MissionRow);
        menu.uiMissionItems = [.. rows.Select(row => row.Require<UIMissionItem>())];
        // The notice shares the popup with the rows and starts hidden; the menu can show it
        // through noMissionsNotice.
        return Popup("missions.title", [.. rows, Note("missions.none", 26).Hidden().As(out menu.noMissionsNotice)]);
    }

    static Node MissionRow(int row)
    {
        // The item comes first because the nodes below are stored in its fields and the claim
        // button needs its ClaimReward. Each row has its own item, so a click claims that row's
        // mission only.
        var item = new UIMissionItem { row = row };
        // One bar node fills two fields, since it carries both the slider and the text.
        Node bar = ProgressBar(Style.Blue, 38, "0/0").As(out item.ProgressSlider).As(out item.ProgressText);
        return Strip(
                Highlight().As(out item.highlighter),
                Icon("target", 76),
                Column(
                        6,
                        Row(
                                8,
                                Heading("", 20).Tinted(Theme.Muted).Aligned(Anchor.Left).Grow().As(out item.Title),
                                Icon("clock", 26),
                                Heading("00:00:00", 20).Aligned(Anchor.Left).Wide(96).With(new Countdown())
                            )
                            .High(28),
                        Heading("", 24).Wrapped().Aligned(Anchor.Left).High(56).As(out item.Description),
                        bar
                    )
                    .Grow(),
                Column(
                        4,
                        RewardTag(28, "x").As(out item.prize),
                        Claim(item.ClaimReward).Named($"Claim mission {row}").As(out item.rewardCollectButton),
                        Done().As(out item.missionCollectedObject)
                    )
                    .Wide(144)
            )
            .High(152)
            .With(item);
    }

    /// <summary>
    /// The row is stored and not placed in the list, so opening the popup without adding rows to
    /// menu.achievementList would show only the total.
    /// </summary>
    static Node Achievements(MenuControl menu)
    {
        menu.achievementRow = AchievementRow();
        return Popup(
            "achievements.title",
            Amount("star", "0 / 48", 32).As(out menu.AchievementTextTotal),
            List(out _).High(640).As(out menu.achievementList)
        );
    }

    /// <summary>
    /// Returns the item and not its node, unlike MissionRow, because the chain ends in Add. The
    /// menu therefore holds the component itself.
    /// </summary>
    static UIAchievementItem AchievementRow()
    {
        var item = new UIAchievementItem();
        // There is one star for each achievement level, and item.stars keeps their images in level
        // order, lowest index first.
        Node[] stars = Many(AchievementSet.LevelCount, _ => Icon("star", 36));
        item.stars = [.. stars.Select(star => star.Require<Image>())];
        Node bar = ProgressBar(Style.Blue, 34, "0 / 0").As(out item.progressSlider).As(out item.ProgressionText);
        return Strip(
                Highlight().As(out item.BarHighlight),
                Column(
                        8,
                        Heading("", 25).Aligned(Anchor.Left).High(36).As(out item.NameText),
                        Row(8, Row(0, stars), bar.Grow())
                    )
                    .Grow(),
                Column(
                        0,
                        RewardTag(26, "x").As(out item.reward),
                        Claim(item.ClaimAchievement).Named("Claim achievement").As(out item.ClaimButton),
                        Done().As(out item.completedShow)
                    )
                    .Wide(136)
            )
            .High(128)
            .Add(item);
    }

    /// <summary>
    /// The topic selects the title and text, but the button reads "missions.available.go" for both
    /// topics, so a change to that text shows in both popups.
    /// </summary>
    static Node Nudge(string topic, string icon, Action show) =>
        Popup(
            $"{topic}.available.title",
            Spotlight(Icon(icon, 150)),
            Text($"{topic}.available.text", 28),
            Button("missions.available.go", icon: "gift").OnClick(show)
        );

    /// <summary>
    /// Hidden at first; each row keeps this ring in a field so that it can be shown for that row
    /// alone.
    /// </summary>
    static Node Highlight() =>
        Plate("ring").Tinted(Theme.Gold).Fill(-4).Moving(MotionKind.Blink, 1, MathF.Tau / 3).Hidden();

    /// <summary>
    /// Claim and Done sit in the same column and both start hidden, so a new row shows neither
    /// until its item is updated.
    /// </summary>
    static Node Claim(Action claim) =>
        Button("missions.claim", Style.Confirm, height: 58).OnClick(claim).Clickable(Sfx.Claim).Hidden();

    static Node Done() => Row(0, Icon("done", 56)).Hidden();
}
