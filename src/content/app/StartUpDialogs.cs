/*
 * Builds the start-up controller's screen, which has the highest sort order of the lasting
 * canvases. Two dialogs are warnings with a button that closes them. The gates offer only quitting
 * or a way to put the matter right, and the signed-out dialog asks for a password. All share the
 * layout in Notice, and the controller keeps a reference to each so that it can open the one it
 * needs.
 */
namespace Vantor.Content;

/// <summary>The start-up controller with the dialogs that can stop the game.</summary>
public static class StartUpDialogs
{
    public static Node Controller(LoadingScreen screen)
    {
        // Must exist before the dialogs, since their buttons bind its methods and the dialogs are
        // stored in its fields.
        var controller = new LoadingController { screen = screen };
        return Screen(
                nameof(LoadingController),
                SortOrders.Gates,
                Warning("mobiledata", "download").As(out controller.warningAbout3G),
                Warning("diskspace", "warning").As(out controller.warningAboutDiskSpace),
                Gate("elsewhere", "profile", Retry(controller.RecheckDevice))
                    .As(out controller.userLoggedInElsewhereDialogBox),
                SignedOut(controller).As(out controller.signedOutDialogBox),
                Gate("maintenance", "options", Retry(controller.RecheckMaintenance))
                    .As(out controller.maintenanceDialogBox),
                Gate(
                        "version",
                        "gift",
                        Button("dialog.version.update", icon: "download").OnClick(controller.OpenAppStorePage)
                    )
                    .As(out controller.minVersionDialogBox),
                Gate("restart", "offline", Retry(controller.Reload)).As(out controller.restartDialogBox)
            )
            .With(controller);

        // Local so that it can reach the controller's Quit. Nothing here closes the dialog; the
        // button passed as the way out leaves that to the controller.
        Node Gate(string name, string icon, Node way) =>
            Notice(
                name,
                icon,
                Row(16, Button("dialog.quit", Style.Plain, "exit").OnClick(controller.Quit), way.Grow())
            );
    }

    /// <summary>Takes the password that was set on the other device, so that the agent can go on here.</summary>
    static Node SignedOut(LoadingController controller)
    {
        // Made ahead of the dialog, which contains it, and tied to the dialog only afterwards,
        // because Closes needs the finished node.
        Node ok = Button("dialog.ok", Style.Plain, "check");
        Node dialog = Notice(
            "signedout",
            "profile",
            Column(
                16,
                Field("dialog.signedout.password", maxLength: 64, secret: true)
                    .OnSubmit(controller.SignInWithNewPassword)
                    .As(out controller.signedOutPassword),
                Text("", 24).As(out controller.signedOutReason),
                Row(
                    16,
                    ok,
                    Button("dialog.signedout.go", Style.Confirm, "key").OnClick(controller.SignInWithNewPassword).Grow()
                )
            )
        );
        // Closes the dialog without trying the password; only the other button or Enter in the
        // field signs in.
        ok.Closes(dialog);
        return dialog;
    }

    static Node Retry(Action retry) => Button("dialog.retry", icon: "refresh").OnClick(retry);

    /// <summary>
    /// Unlike a gate, it has a button that simply closes it, so the player can carry on.
    /// </summary>
    static Node Warning(string name, string icon)
    {
        Node ok = Button("dialog.ok", Style.Confirm, "check");
        Node dialog = Notice(name, icon, ok);
        ok.Closes(dialog);
        return dialog;
    }

    /// <summary>
    /// The name picks the texts: "diskspace" reads dialog.diskspace.title and
    /// dialog.diskspace.text, so a new dialog needs both.
    /// </summary>
    static Node Notice(string name, string icon, Node buttons) =>
        Dialog($"dialog.{name}.title", Spotlight(Icon(icon, 140)), Text($"dialog.{name}.text", 28), buttons);
}
