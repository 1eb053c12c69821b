/*
 * Builds the results screen: a table with one row per place, and a prize panel. Build collects the
 * changing parts in a RaceEnd and attaches it with its animator to the screen. The rows and the
 * prize start hidden and are shown by triggers, through paths made of the node names Table, Place,
 * Finisher and Prize, so those names must match the clips.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

/// <summary>The places along the top and the prize along the bottom, which leaves the middle to the podium.</summary>
public static class ResultsScreen
{
    const int SortOrder = 14;
    const int Places = LobbyManager.MaxPlayers;
    const float RowHeight = 60;

    public static Node Build()
    {
        // The pictures are looked up by place from 1, but stored from 0, so packImages[0] is for
        // first place.
        var results = new RaceEnd
        {
            fadeSpeed = 3,
            coinSound = Sfx.Coin,
            packImages = [.. Enumerable.Range(1, Places).Select(place => PackArt.Pictures[place])],
        };
        Node[] rows = Many(Places, PlaceRow);
        results.rows = [.. rows.Select(row => row.Require<ResultRow>())];
        Node table = Panel([Ribbon("text.results.title", 400).At(Anchor.Top, 0, 44), .. rows])
            .Spaced(3)
            .Padded(20, 24, 20, 46)
            .Wide(660)
            .At(Anchor.Top, 0, -50)
            .Named("Table");

        Machine machine = new Machine("Results")
            .Rest()
            .On("ShowMyPlace", Clips.Once("Prize", 0.1f).Show("Prize", (0, true)));
        // A layer for each place lets the rows appear independently, so Place2 shows the second
        // row without disturbing the first.
        for (int place = 1; place <= Places; place++)
            machine
                .Layer($"Place {place}")
                .Rest()
                .On($"Place{place}", Clips.Once("Finisher", 0.1f).Show($"Table/Place {place}/Finisher", (0, true)));
        return Screen("Results", SortOrder, table, Prize(results))
            .Fading(shown: false)
            .With(results, results.animator = machine.ToAnimator());
    }

    static Node PlaceRow(int index)
    {
        var row = new ResultRow { ownPlate = Plates.Tile(Style.Blue), otherPlate = Art.Named("row") };
        // The name takes the width that the fixed parts leave: in the table of 660 that is about
        // 278 units.
        Node finisher = Row(
                10,
                Title($"{index + 1}", 38).Wide(40),
                Picture(null, 46, 46).As(out row.badge),
                Heading("", 26).Aligned(Anchor.Left).Grow().As(out row.playerName),
                Icon("trophy", 36),
                Heading("", 24).Aligned(Anchor.Left).Wide(84).As(out row.time),
                Heading("", 28).Wide(60).As(out row.trophyDiff)
            )
            .On(row.otherPlate)
            .Padded(12, 8, 14, 2)
            .Fill()
            .Moving(MotionKind.Pop, 0.3f, 0.3f)
            .Named("Finisher")
            .Hidden();
        // The image exists only once On has given the row its plate, so this must follow the chain
        // above. Keeping it lets the row change between ownPlate and otherPlate.
        row.plate = finisher.Get<Image>()!;
        // The waiting note lies under the finisher row, which fills the same well and covers it
        // when shown.
        return Plate("well")
            .High(RowHeight)
            .With(Note("text.results.waiting").Fill(), finisher)
            .With(row)
            .Named($"Place {index + 1}");
    }

    /// <summary>
    /// The holder of 130 by 84 sets the space used in the row, while the picture of 150 and the
    /// rays of 250 spill over it without widening the panel.
    /// </summary>
    static Node Prize(RaceEnd results) =>
        Row(
                22,
                Holder(
                    130,
                    84,
                    Rays(250, Theme.Gold),
                    Picture(null, 150, 150)
                        .At(Anchor.Centre, 0, 14)
                        .Moving(MotionKind.Sway, 4, 2)
                        .As(out results.img_Card)
                ),
                Row(6, Icon("trophy", 60), Heading("+0", 42).As(out results.txt_Trophies)),
                Row(
                    10,
                    Icon("coin", 54).As(out results.img_Coin),
                    Heading("+0", 42).Aligned(Anchor.Left).Wide(110).As(out results.txt_Coins)
                )
            )
            .On("panel")
            .Padded(26, 16, 20, 12)
            .At(Anchor.Bottom, 0, 126)
            .Moving(MotionKind.Pop, 0.5f, 0.35f)
            .Named("Prize")
            .Hidden();
}
