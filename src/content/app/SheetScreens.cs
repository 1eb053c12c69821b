/*
 * Builds one screen that holds the banner, the share sheet, the purchase and sign-in dialogs and
 * the advert. Make keeps a reference to each part in a ServiceSheets component. The banner,
 * purchase, sign-in and advert parts each carry a component of their own, whose methods their
 * buttons call; the share sheet has none, and its labels belong to ServiceSheets. The advert is a
 * timed slide show run by an animator.
 */
namespace Vantor.Content;

/// <summary>The sheets and banners of the store, the adverts, the game service, sharing and notifications.</summary>
public static class SheetScreens
{
    /// <summary>
    /// Must equal the number of Slide calls in Advert, since the clip divides its time by this and
    /// addresses the slides by number.
    /// </summary>
    const int Slides = 3;

    public static Node Make()
    {
        // Created before the parts because Share writes its labels straight into it.
        var sheets = new ServiceSheets();
        return Screen(
                nameof(ServiceSheets),
                SortOrders.Sheets,
                Banner().As(out sheets.banners),
                Share(sheets).As(out sheets.shareSheet),
                Purchase().As(out sheets.purchase),
                Gamer().As(out sheets.gamer),
                Advert().As(out sheets.advert)
            )
            .With(sheets);
    }

    static Node Purchase()
    {
        // The title and price start empty and are kept in the sheet, which has to fill them for
        // each purchase.
        var sheet = new PurchaseSheet();
        return Dialog(
                "sheet.store.title",
                Strip(
                        Icon("shop", 84),
                        Heading("", 32).Aligned(Anchor.Left).Grow().As(out sheet.title),
                        Heading("", 34).Tinted(Theme.Gold).As(out sheet.price)
                    )
                    .High(124),
                Text("sheet.store.text"),
                Row(
                    16,
                    Button("sheet.cancel", Style.Plain, "close").Grow().OnClick(sheet.Cancel).Leaving(),
                    Button("sheet.store.buy", Style.Confirm, "check").Grow().OnClick(sheet.Buy)
                )
            )
            .With(sheet);
    }

    static Node Gamer()
    {
        // Enter in the passphrase field and the button both call SignIn. The refusal text starts
        // hidden, and the sheet keeps it so that it can be shown after a failed attempt.
        var sheet = new GamerSheet();
        return Dialog(
                "sheet.gamer.title",
                Spotlight(Icon("gamepad", 120), 130),
                Text("sheet.gamer.text"),
                Field("sheet.gamer.name", maxLength: 24).As(out sheet.gamerName),
                Field("sheet.gamer.passphrase", maxLength: 64, secret: true)
                    .OnSubmit(sheet.SignIn)
                    .As(out sheet.passphrase),
                Text("sheet.gamer.refused", 22).Tinted(Theme.Red).Hidden().As(out sheet.refusedNotice),
                Row(
                    16,
                    Button("sheet.cancel", Style.Plain, "close").Grow().OnClick(sheet.Cancel).Leaving(),
                    Button("sheet.gamer.go", Style.Confirm, "key").Grow().OnClick(sheet.SignIn)
                )
            )
            .With(sheet);
    }

    /// <summary>
    /// Takes the parent component because the subject and text labels are its fields; the other
    /// builders make a component of their own.
    /// </summary>
    static Node Share(ServiceSheets sheets) =>
        Popup(
            "sheet.share.title",
            Heading("", 30).High(44).As(out sheets.sharedSubject),
            Well(Text("", 24).High(200).As(out sheets.sharedText)),
            Row(10, Icon("done", 44), Heading("sheet.share.copied", 26).Tinted(Theme.Green))
        );

    static Node Banner()
    {
        // The component sits on the outer layer, which is not hidden, while the banner inside it
        // is. It therefore stays on an active node when there is nothing to show.
        var banners = new Banners { chime = Sfx.Notice };
        Node words = Column(
            2,
            Heading("", 28).Tinted(Theme.Gold).Aligned(Anchor.Left).High(38).As(out banners.title),
            Text("", 22).Aligned(Anchor.Left).High(54).As(out banners.text)
        );
        // A press on the banner calls Open, and the small button calls Clear.
        Node banner = Row(
                16,
                Icon("mail", 72),
                words.Grow(),
                IconButton("close", Style.Plain, 56).Named("Dismiss banner").OnClick(banners.Clear)
            )
            .On("panel")
            .Padded(26, 24, 22, 18)
            .Sized(720, 140)
            .At(Anchor.Top, 0, -12)
            .Moving(MotionKind.Pop, 0.3f, 0.3f)
            .OnClick(banners.Open);
        return Layer(banner.Named("Banner").Hidden().As(out banners.banner)).With(banners);
    }

    static Node Advert()
    {
        // Lasts AdvertSheet.Seconds, the sheet's own constant, so a change there also stretches
        // the slides.
        Clip clip = Clips.Once("Advert", AdvertSheet.Seconds);
        // Slide 1, for example, is on from 1/3 = 0.3333 to 2.001/3 = 0.667. The extra 0.001 makes
        // neighbours overlap for a moment, so no empty frame falls between them. For the last
        // slide the end is 3.001/3, just past the clip's end, so it is still on when the clip
        // stops and holds its last pose.
        for (int slide = 0; slide < Slides; slide++)
            clip.Show($"Slide{slide}", (0, false), ((float)slide / Slides, true), ((slide + 1.001f) / Slides, false));

        var sheet = new AdvertSheet { clip = new Machine("Advert").Rest().On("Play", clip).ToAnimator() };
        // The advert must run on even if the game's time is stopped behind it.
        sheet.clip.ignoresTimeScale = true;
        // The sheet and its animator share this node, so the clip's paths Slide0 to Slide2 are
        // found among its direct children. The whole layer starts hidden.
        return Layer(
                Backdrop(Backdrops.Sunset),
                Rays(1000, Color.White.WithAlpha(0.4f)),
                Slide(0, Icon("clock", 300).Moving(MotionKind.Sway, 12, 0.3f)),
                Slide(1, Icon("pie", 340).Moving(MotionKind.Pulse, 0.08f, 0.5f)),
                Slide(2, Picture(TreasureArt.Pies(4), 460, 400).Moving(MotionKind.Bob, 12, 0.8f)),
                Heading("sheet.advert.label", 24).At(Anchor.TopLeft, 28, -40),
                Button("sheet.advert.skip", Style.Plain, "skip", 68)
                    .At(Anchor.TopRight, -24, -24)
                    .OnClick(sheet.Cancel)
                    .Leaving(),
                Plate("trough")
                    .Sized(640, 32)
                    .With(Plate(Plates.Bar(Style.Primary)).Fill(4).As(out sheet.progress))
                    .At(Anchor.Bottom, 0, 48)
            )
            .With(sheet, sheet.clip)
            .Hidden();

        // The number gives the texts and also the node name that the clip switches on, so it must
        // run from 0 without gaps. Slides start hidden, and only the clip shows them.
        static Node Slide(int number, Node picture) =>
            Layer(
                    Title($"sheet.advert.title{number}", 68).Sized(720, 100).At(Anchor.Top, 0, -170).Tilted(3),
                    picture,
                    Heading($"sheet.advert.text{number}", 36).Sized(720, 60).At(Anchor.Bottom, 0, 180)
                )
                .Moving(MotionKind.Pop, 0.4f, 0.35f)
                .Named($"Slide{number}")
                .Hidden();
    }
}
