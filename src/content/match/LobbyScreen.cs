/*
 * Builds the lobby screen: the arena banner, a column of seats, the searching crosshair and the
 * buttons. Build creates the Lobby first, because the builders store their nodes in it and the
 * leave button calls its LeaveLobby method. Two animators share the work: the one on the column
 * fills and empties the seats, and the one on the screen brings in the Challenge buttons. Both
 * find nodes by name relative to the node they sit on, so moving an animator or renaming a node
 * breaks its clips.
 */
using static Vantor.Content.Widgets;

namespace Vantor.Content;

/// <summary>The lobby. It outlasts the rest of the menu, so it goes at the top of the menu's scene.</summary>
public static class LobbyScreen
{
    const int SortOrder = 90;
    const int Seats = LobbyManager.MaxPlayers;
    const float Width = 700;
    const float SeatHeight = 132;
    const float CrosshairLine = 3;

    /// <summary>Room for the vacant mark and its cursor, so that the blinking does not shift it.</summary>
    const float VacantWidth = 130;
    /// <summary>
    /// Shared by the two lines only; the target icon keeps its full tint.
    /// </summary>
    const float CrosshairAlpha = 0.35f;

    public static Node Build()
    {
        var lobby = new Lobby { joinSound = Sfx.SeatTaken };
        Node[] seats = Many(Seats, Seat);
        // Seats are stored by index from 0, while node names and triggers count from 1, so
        // seats[0] belongs to the node "Seat 1".
        lobby.seats = [.. seats.Select(seat => seat.Require<UILobbyItem>())];

        Node buttons = Row(
                20,
                Button("text.lobby.cancel", Style.Warn, "close").Grow().As(out lobby.cancelChallenge),
                Button("text.lobby.start", Style.Confirm, "flag").Grow().As(out lobby.forceChallenege)
            )
            .Wide(560)
            .At(Anchor.Bottom, 0, 14)
            .Named("Challenge")
            .Hidden();
        // This has the same place as the Challenge row, which starts hidden, so showing both at
        // once would make them overlap.
        Node leave = Button("text.lobby.leave", Style.Plain, "close")
            .Wide(300)
            .At(Anchor.Bottom, 0, 14)
            .OnClick(lobby.LeaveLobby)
            .Leaving()
            .As(out lobby.leaveButton);
        // Key times are shares of the clip's 0.4 seconds: the row grows past its full size to 1.1
        // at 0.28 seconds and then settles at 1.
        Clip offerButtons = Clips.Once("Start", 0.4f).Scale("Challenge", (0, 0), (0.7f, 1.1f), (1, 1));
        lobby.animator2 = new Machine("Lobby").Rest().On("StartLobby", offerButtons).ToAnimator();

        // The banner takes 20 + 224 units from the top and its ribbon hangs 36 lower, to 280, so
        // the seats start at 290. A change to the banner's height has to be carried over to that
        // offset.
        return Screen(
                "Lobby",
                SortOrder,
                Backdrop(Backdrops.Violet),
                ArenaBanner(lobby),
                Column(10, seats).Wide(Width).At(Anchor.Top, 0, -290).With(lobby.animator = SeatAnimations()),
                Crosshair(lobby),
                Row(14, Spinner(48), Heading("", 30).As(out lobby.findingText)).At(Anchor.Bottom, 0, 108),
                buttons,
                leave
            )
            .Fading(shown: false)
            .With(lobby, lobby.animator2);
    }

    /// <summary>Sweeps the screen while the seats fill, faint enough to read the seats through.</summary>
    static Node Crosshair(Lobby lobby)
    {
        // One object holds the two lines and the icon, and is put both on this node and in the
        // lobby, so the lobby can reach the search that moves them.
        var search = new FindingContestantDecoration();
        Color line = Theme.Gold.WithAlpha(CrosshairAlpha);
        return Layer(
                Swatch(line).Across(Anchor.Centre).High(CrosshairLine).As(out search.lineHorizontal),
                Swatch(line)
                    .At(Anchor.Centre)
                    .Wide(CrosshairLine)
                    .Set<Element>(box => (box.AnchorMin, box.AnchorMax) = (Anchor.Bottom, Anchor.Top))
                    .As(out search.lineVertical),
                Icon("target", 96).Tinted(Theme.Gold).As(out search.targetIcon)
            )
            .Named("Crosshair")
            .With(lobby.search = search);
    }

    /// <summary>
    /// The picture's size of zero does not matter, because the inset stretches it to the panel.
    /// Cover may make the image larger than that area, so the mask cuts off the excess.
    /// </summary>
    static Node ArenaBanner(Lobby lobby) =>
        Plate("panel")
            .Sized(Width, 224)
            .At(Anchor.Top, 0, -20)
            .With(
                Picture(null, 0, 0)
                    .Inset(20, 26, 20, 20)
                    .Masked()
                    .Set<Image>(image => image.Fit = ImageFit.Cover)
                    .As(out lobby.AreaImage),
                Ribbon("", 600).At(Anchor.Bottom, 0, -36).As(out lobby.AreaText)
            );

    /// <summary>
    /// Gives each seat a layer, so that one seat's state does not replace another's. Every layer
    /// answers ResetPlayers, so a single trigger empties them all, while Player2Joined shows only
    /// "Seat 2/Taken".
    /// </summary>
    static Animator SeatAnimations()
    {
        Machine machine = new Machine("Seats").Rest();
        for (int seat = 1; seat <= Seats; seat++)
        {
            string path = $"Seat {seat}/Taken";
            machine
                .Layer($"Seat {seat}")
                .On("ResetPlayers", Clips.Once("Empty", 0.1f).Show(path, (0, false)))
                .On($"Player{seat}Joined", Clips.Once("Joined", 0.1f).Show(path, (0, true)));
        }
        return machine.ToAnimator();
    }

    /// <summary>
    /// Lays two rows over each other in one well: the vacant row, and the taken row that starts
    /// hidden and covers it once shown. The animation only switches the taken row, so the vacant
    /// one needs no clip.
    /// </summary>
    static Node Seat(int index)
    {
        // The arrays must exist before the tiles are built, because CardTile writes its picture
        // and level straight into their elements.
        var seat = new UILobbyItem
        {
            equipmentImages = new Image[GameCards.EquipmentSlots],
            equipmentLevels = new Label[GameCards.EquipmentSlots],
        };
        Node profile = Column(
                4,
                Heading(UILobbyItem.Vacant, 30).Aligned(Anchor.Left).As(out seat.playerName),
                Row(
                        8,
                        Picture(null, 52, 52).As(out seat.rankIcon),
                        Icon("star", 46),
                        Heading("1", 28).As(out seat.starLevel)
                    )
                    .Aligned(Anchor.Left)
            )
            .Grow();
        // The equipment tiles are made in slot order, so image i and level i belong to the same
        // slot.
        Node taken = Row(
                10,
                [
                    CardTile(RaceScene.SeatStyles[index], 108, out seat.characterImage, out seat.characterLevel),
                    profile,
                    .. Many(
                        GameCards.EquipmentSlots,
                        i => CardTile(Style.Plain, 82, out seat.equipmentImages[i], out seat.equipmentLevels[i])
                    ),
                ]
            )
            .On("row")
            .Padded(12, 14, 18, 10)
            .Fill()
            .Moving(MotionKind.Pop, 0.3f, 0.3f)
            .Named("Taken")
            .Hidden();
        // The delay staggers the swaying icons: the first seat starts at once and the third after
        // 0.4 seconds.
        Node vacant = Row(
                14,
                Icon("search", 52).Moving(MotionKind.Sway, 12, 1.4f, delay: index * 0.2f),
                Note(UILobbyItem.Vacant, 30)
                    .Wide(VacantWidth)
                    .Aligned(Anchor.Left)
                    .Named($"Search {index + 1}")
                    .With(new TextTypeFX { typeSound = Sfx.TypeKey })
            )
            .Fill();
        // The ring reaches 6 units beyond the seat and starts fully transparent, so it stays
        // unseen until its colour is changed.
        Node indicator = Plate("ring").Fill(-6).Tinted(Theme.Gold.WithAlpha(0)).As(out seat.colorIndicator);
        return Plate("well").High(SeatHeight).With(vacant, taken, indicator).With(seat).Named($"Seat {index + 1}");
    }

    /// <summary>
    /// Returns the tile and hands out the two parts that change. The picture is 10 smaller than the
    /// tile, so a tile of 108 holds one of 98.
    /// </summary>
    static Node CardTile(Style style, float size, out Image picture, out Label level) =>
        Plate(Plates.Tile(style))
            .Sized(size, size)
            .With(
                Picture(null, size - 10, size - 10).At(Anchor.Bottom, 0, 9).As(out picture),
                Icon("disc", 34)
                    .Tinted(Theme.Ink)
                    .With(Heading("1", 22).Fill().As(out level))
                    .At(Anchor.BottomRight, 6, -4)
            );
}
