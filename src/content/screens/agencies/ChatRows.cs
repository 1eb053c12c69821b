/*
 * Builds one template for each kind of entry in an agency's chat: notices, phrases, card requests,
 * challenges and race results. Every method creates a row object, lets the As calls store the
 * labels and buttons to be filled later, and returns that object through Add instead of the node.
 * AgencyScreen stores the results in its Agency object before it builds the chat list. Labels with
 * an empty text get their content later, the others show fixed wording.
 */
namespace Vantor.Content;

/// <summary>The templates of the rows of an agency's chat.</summary>
public static class ChatRows
{
    /// <summary>
    /// In stage units. A fixed width leaves the rest of the row to the spacer, which pushes the
    /// bubble to one side.
    /// </summary>
    const float BubbleWidth = 480;

    public static NoticeRow Notice()
    {
        var row = new NoticeRow();
        return Row(8, Icon("bell", 30), Note("").Wrapped(false).As(out row.MainText)).High(40).Add(row);
    }

    public static PhraseRow Phrase(bool isOwn)
    {
        var row = new PhraseRow();
        // Made apart from the bubble because its place in the row depends on whose phrase it is.
        Node badge = Picture(null, 68, 68).As(out row.badge);
        Node bubble = Column(
                2,
                Row(
                    10,
                    Heading("", 21).Tinted(Theme.Gold).Aligned(Anchor.Left).Grow().As(out row.PlayerNameText),
                    Text("", 20).Wrapped(false).As(out row.PosterAtTime)
                ),
                Text("", 27).Aligned(Anchor.Left).As(out row.MainText)
            )
            .On(isOwn ? Plates.Tile(Style.Blue) : Art.Named("row"))
            .Padded(20, 20, 20, 12)
            .Wide(BubbleWidth);
        // Own phrases sit at the right with the badge outermost, others' are the mirror image. The
        // spacer takes the free width on the opposite side.
        return (isOwn ? Row(8, Spacer(), bubble, badge) : Row(8, badge, bubble, Spacer())).Add(row);
    }

    public static CardRequestRow CardRequest()
    {
        var row = new CardRequestRow();
        // The progress bar goes through As twice, once as a slider and once as its counter text,
        // so a single node feeds both fields. The donate button, the tick of a finished request
        // and the number of cards owned share the last column.
        return Strip(
                CardViews.Still(0.6f).As(out row.cardDisplay),
                Column(
                        4,
                        Heading("", 27).Aligned(Anchor.Left).High(36).As(out row.PlayerNameText),
                        Note("agency.requests").Aligned(Anchor.Left),
                        ProgressBar(text: "0/0").As(out row.CardsReceivedSlider).As(out row.CardsReceivedCounter)
                    )
                    .Grow(),
                Column(
                        4,
                        Button("agency.donate", Style.Confirm, "gift", 64)
                            .OnClick(row.DonateCard)
                            .As(out row.donateButton),
                        Row(0, Icon("done", 64)).As(out row.requestCompleteObject),
                        Note("", 20).As(out row.CardsIHaveText)
                    )
                    .Wide(190)
            )
            .Add(row);
    }

    public static ChallengeRow Challenge()
    {
        var row = new ChallengeRow();
        return Row(
                14,
                Icon("versus", 76).Moving(MotionKind.Pulse, 0.06f),
                Column(
                        0,
                        Heading("", 28).Aligned(Anchor.Left).High(38).As(out row.PlayerNameText),
                        Text("agency.challenges", 23).Aligned(Anchor.Left)
                    )
                    .Grow(),
                Button("challenge.accept", icon: "flag", height: 68).OnClick(row.AcceptChallenge)
            )
            .On(Plates.Tile(Style.Pink))
            .Padded(18, 20, 18, 12)
            .Add(row);
    }

    public static ResultsRow Results()
    {
        // Made before the row object, since its array of labels is taken from these nodes. Place 0
        // in the array is the winner's line, numbered 1 on screen, and four is the number of lines
        // shown.
        Node[] names = Many(4, _ => Heading("", 24).Aligned(Anchor.Left).Grow());
        var row = new ResultsRow { ChallengeResultsPlayers = [.. names.Select(name => name.Require<Label>())] };
        // The labels are reused inside numbered rows: place + 1 gives the titles 1 to 4 in array
        // order.
        return Strip(
                Column(0, Icon("trophy", 84), Heading("agency.results", 22).Tinted(Theme.Gold)).Wide(160),
                Column(0, names.Select((name, place) => Row(10, Title($"{place + 1}", 26).Wide(36), name).High(34)))
                    .Grow()
            )
            .Add(row);
    }
}
