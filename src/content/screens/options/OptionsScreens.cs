/*
 * Builds the options popup and those for vouchers, account linking, ratings, push permission,
 * feedback and the survey, and stores nearly all of them on MenuControl, whose methods handle most
 * clicks. Popups creates the options first, because the voucher and link popups need that node as
 * the one beneath them. A single AccountLink runs through both the options button and the link
 * popups. The rating dialog leads on to feedback, and both report to RatingDeclined.
 */
namespace Vantor.Content;

/// <summary>The options, and the popups for vouchers, ratings and feedback.</summary>
public static class OptionsScreens
{
    public static Node[] Popups(MenuControl menu)
    {
        // One link must serve both calls below: Options stores the login button in it, and
        // LinkScreens.Make stores the popups and attaches it to a node. With two links, the login
        // button would call one that has no popups.
        var link = new AccountLink();
        menu.voucherCheering = Sfx.Claim;
        Node options = Options(menu, link).As(out menu.optionsMenu);
        return
        [
            options,
            Voucher(menu).With(new PopupOver { beneath = options }).As(out menu.voucherCodeWindow),
            LinkScreens.Make(link, over: options),
            Rating(menu).As(out menu.ratingPopup),
            PushPermission(menu).As(out menu.pushPermissionPopup),
            Feedback(menu).As(out menu.feedbackPopup),
            SurveyScreen.Make().As(out menu.survey),
        ];
    }

    static Node Options(MenuControl menu, AccountLink link) =>
        Popup(
            "options.title",
            Strip(
                Picture(Badges.All[0], 88, 88).As(out menu.optionsMenuBadge),
                Column(
                        0,
                        Note("options.agent").Aligned(Anchor.Left),
                        Heading("", 36).Aligned(Anchor.Left).High(48).As(out menu.optionsMenuNameText)
                    )
                    .Grow()
            ),
            Pair(
                Mute("options.music", "music", menu.ToggleMusic, out menu.MusicButtonOff),
                Mute("options.sounds", "sound", menu.ToggleSfX, out menu.SfxButtonOff)
            ),
            Pair(
                Button("options.voucher", Style.Pink, "voucher").OnClick(menu.OpenVoucherWindow),
                Button("options.help", Style.Blue, "help").OnClick(menu.OpenInAppBrowserInfo)
            ),
            Button("options.link", icon: "gamepad")
                .OnClick(link.LoginWithGameService)
                .As(out link.LoginGameServiceText),
            DebugPanel(menu).Hidden().As(out menu.optionsMenuDebug),
            Note($"Version : {Installation.Version}", 20)
        );

    /// <summary>
    /// Cells have a fixed size: two of 290 with a gap of 16 make a row 596 wide.
    /// </summary>
    static Node Pair(Node left, Node right) => Grid(2, new Vector2(290, 80), 16, left, right);

    /// <summary>A green button, with a grey one over it while its sound is off.</summary>
    static Node Mute(string text, string icon, Action toggle, out Node off)
    {
        // This cover is made before the button because it becomes the button's child. It starts
        // hidden, so the sound reads as on until the menu shows the cover through the out
        // parameter.
        off = Row(8, Icon("mute", 48), Heading(text, 31).Tinted(Theme.Muted))
            .On(Plates.Button(Style.Plain))
            .Padded(0, 9, 0, 0)
            .Fill()
            .Hidden();
        return Button(text, Style.Confirm, icon).With(off).OnClick(toggle).Clickable(Sfx.Toggle);
    }

    /// <summary>
    /// Options hides this panel as it is built and keeps it in menu.optionsMenuDebug, so the
    /// buttons stay out of sight until something shows that node.
    /// </summary>
    static Node DebugPanel(MenuControl menu)
    {
        return Well(
            Note("options.debug"),
            Grid(
                    3,
                    new Vector2(182, 52),
                    8,
                    Small("cards").OnClick(menu.unlockAllCards),
                    Small("toplevels").OnClick(menu.maxLevelAllCards),
                    Small("arenas").OnClick(menu.DebugUnlockAllArenas),
                    Small("missions").OnClick(menu.completeMission),
                    Small("restart").OnClick(menu.DebugDestroyAllAndGoToBuffer),
                    Small("reset", Style.Warn).With(new ResetButton())
                )
                .With(Workbench.Doors(name => Small(name)))
        );

        // The name completes a text key, so "cards" becomes "options.debug.cards". Workbench.Doors
        // receives this method through a lambda, since a method with an optional style does not
        // convert directly to a delegate that takes only a name.
        static Node Small(string name, Style style = Style.Plain) => Button($"options.debug.{name}", style, height: 52);
    }

    /// <summary>
    /// Submitting the field and clicking the button both call TryVoucherCode, which can find the
    /// field through menu.voucherCodeInput.
    /// </summary>
    static Node Voucher(MenuControl menu) =>
        Popup(
            "voucher.title",
            Spotlight(Icon("voucher", 140), 150),
            Text("voucher.text", 28),
            Field("voucher.hint").OnSubmit(menu.TryVoucherCode).As(out menu.voucherCodeInput),
            Button("voucher.redeem", Style.Confirm, "check").OnClick(menu.TryVoucherCode)
        );

    /// <summary>
    /// The last motion value grows by 0.12 a star, giving 0, 0.12, 0.24, 0.36 and 0.48, so that the
    /// five do not bob in step.
    /// </summary>
    static Node Rating(MenuControl menu) =>
        Dialog(
            "rating.title",
            Spotlight(Row(4, Many(5, star => Icon("star", 88).Moving(MotionKind.Bob, 6, 1.2f, star * 0.12f))), 130),
            Text("rating.text", 28),
            Button("rating.rate", icon: "heart").OnClick(menu.GoToRating),
            Row(
                16,
                Button("rating.feedback", Style.Blue, "chat", 68).Grow().OnClick(menu.OpenFeedback),
                Button("rating.later", Style.Plain, "clock", 68).Grow().OnClick(menu.RatingDeclined)
            )
        );

    static Node PushPermission(MenuControl menu)
    {
        // The button is made on its own because it has to be a child of the popup and also to
        // close it: the popup needs the button first, and Closes needs the finished popup.
        Node later = Button("push.ask.later", Style.Plain, "clock", 68);
        Node popup = Dialog(
            "push.ask.title",
            Spotlight(Icon("bell", 150).Moving(MotionKind.Bob, 6, 1.2f)),
            Text("push.ask.text", 28),
            Button("push.ask.allow", Style.Confirm, "check").OnClick(menu.PushPermissionAsk),
            later
        );
        later.Closes(popup);
        return popup;
    }

    /// <summary>
    /// Closing this popup runs RatingDeclined, the same handler as the rating dialog's "later"
    /// button. The field takes at most 240 characters.
    /// </summary>
    static Node Feedback(MenuControl menu) =>
        Popup(
                "feedback.title",
                Text("feedback.text", 28),
                Field("feedback.hint", maxLength: 240, lines: 6).As(out menu.feedbackInput),
                Button("feedback.send", Style.Confirm, "send").OnClick(menu.SendFeedback)
            )
            .OnClose(menu.RatingDeclined);
}
