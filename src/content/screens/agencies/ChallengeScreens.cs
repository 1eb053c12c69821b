/*
 * Builds the panel in which up to three friends are picked for a challenge, and the popup that
 * shows an incoming one. The panel's Challenge object holds the slots and receives its clicks,
 * while the invitation stores its text and popup in the MenuControl and is accepted there.
 */
namespace Vantor.Content;

/// <summary>The panel that gathers friends for a private race, and the popup of an invitation to one.</summary>
public static class ChallengeScreens
{
    const int Slots = 3;

    public static Node Panel()
    {
        var challenge = new Challenge();
        // Each slot passes its own index, 0 to 2, to RemoveChallengee when clicked.
        Node[] slots = Many(Slots, slot => Slot().Named($"Challengee{slot}").OnClick(challenge.RemoveChallengee, slot));
        // Kept in index order, although the row below shows the slots reversed as 2, 1, 0. An
        // index therefore means the same slot here and in the click handler.
        challenge.challengerSlots = [.. slots.Select(slot => slot.Require<ChallengeSlot>())];
        // Starts at the offset HiddenAt from the bottom edge, a constant of Challenge, so that
        // class and this layout agree on the resting place.
        Node panel = Widgets
            .Panel(
                Row(12, Enumerable.Reverse(slots)),
                Row(
                    12,
                    Button("sheet.cancel", Style.Plain, "close", 72).OnClick(challenge.ClearChallenge).Leaving(),
                    Button("challenge.send", icon: "versus", height: 72).Grow().OnClick(challenge.SendChallenge)
                )
            )
            .Spaced(10)
            .Wide(730)
            .At(Anchor.Bottom, 0, Challenge.HiddenAt)
            .Set<Element>(box => box.Pivot = Anchor.Centre);
        return Layer(panel.Named("Challenge panel").With(challenge)).Masked();
    }

    public static Node Invitation(MenuControl menu) =>
        Popup(
                "challenge.invitation.title",
                Spotlight(Icon("versus", 160).Moving(MotionKind.Pulse, 0.06f)),
                Text("challenge.invitation.text", 28).As(out menu.challengeText),
                Button("challenge.accept", icon: "flag").OnClick(menu.AcceptInvitation)
            )
            .As(out menu.challengePopup);

    static Node Slot()
    {
        var slot = new ChallengeSlot();
        Node friend = Column(
                0,
                Row(8, Picture(null, 64, 64).As(out slot.badge), Amount("star", size: 24).As(out slot.starLevel)),
                Heading("", 22).High(32).As(out slot.userName)
            )
            .On(Plates.Tile(Style.Blue))
            .Padded(10, 14, 10, 8)
            .Fill();
        // The hidden friend tile fills the well above the faint icon. Showing it covers the icon,
        // so a free slot needs no node of its own.
        return Plate("well")
            .Sized(216, 124)
            .With(Icon("add-friend", 56).Tinted(Color.White.WithAlpha(0.3f)), friend.Hidden().As(out slot.taken))
            .With(slot);
    }
}
