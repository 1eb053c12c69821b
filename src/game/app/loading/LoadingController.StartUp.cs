namespace Vantor.Game;

public sealed partial class LoadingController
{
    const int FirstArena = 1;
    const float GateSeconds = 0.5f;

    /// <summary>Logged once the start-up has brought up the menu scene, for tools that time the start.</summary>
    public const string MenuLoadedLine = "The menu scene is up.";

    Operation? signingIn;

    /// <summary>Asks the server again whether it is still under maintenance.</summary>
    public void RecheckMaintenance() => Backend.DownloadConfigObject();

    /// <summary>Asks the server again whether another device still holds the agent.</summary>
    public void RecheckDevice() => Backend.CheckForDeviceLoggedOn();

    /// <summary>Signs the agent in here with the password that the player changed it to on another device.</summary>
    public void SignInWithNewPassword()
    {
        if (signingIn is { IsDone: false })
            return;

        string password = signedOutPassword.Text;
        (signedOutPassword.Text, signedOutReason.Text) = ("", "");
        Operation signIn = signingIn = Backend.SignInWithNewPassword(password);
        signIn.Then(_ =>
        {
            if (signIn.Succeeded)
                signedOutDialogBox.Active = false;
            else
                signedOutReason.Key = BackendDataManager.IsRefusedSignIn(signIn.Error)
                    ? "text.wrongpassword"
                    : "text.alertnoconnection";
        });
    }

    Steps LoadCommandCenter()
    {
        ContentBundleManager.SetDevelopmentBundleServer();
        Operation load = ContentBundleManager.Initialize();
        yield return load;

        if (load.Succeeded)
        {
            Services.Device.KeepAwake();
            screen.ShowCaption(isDownloading: RequestFirstArena());
            load = RequestMenu();
            AnalyticWrapper.S_SendEvent("TQ_Download_started");
        }
        while (!load.IsDone && ContentBundleManager.Errors.Count == 0)
        {
            screen.OrNull()?.ShowProgress(ContentBundleManager.GetProgress());
            yield return Wait.Frame;
        }

        restartDialogBox.Active = !load.Succeeded;
        yield return load;
        if (!load.Succeeded)
            yield break;

        Log.Info(MenuLoadedLine);
        // Awake while the content came; the menu waits on the player, who may walk away.
        Services.Device.LetSleep();
        yield return Wait.For(GuardTheRun());
    }

    /// <summary>Asks for what the first races need, and tells whether a level beyond the tutorial was missing.</summary>
    static bool RequestFirstArena()
    {
        Prefetch(LevelNames.TutorialLevel);
        return LevelNames.Allowed(FirstArena).Count(Prefetch) > 0;

        static bool Prefetch(int level)
        {
            string bundle = LevelNames.Bundle(FirstArena, level);
            if (ContentBundleManager.IsBundleCached(bundle))
                return false;
            ContentBundleManager.LoadLevelAsync(
                bundle,
                LevelNames.Scene(FirstArena, level),
                isAdditive: false,
                loadLevel: false,
                unloadAfter: true
            );
            return true;
        }
    }

    /// <summary>Loads the menu's scene; the first request holds its bundle for good, so later ones add no hold.</summary>
    static Operation RequestMenu()
    {
        Operation load = ContentBundleManager.LoadLevelAsync(
            LevelNames.MenuBundle,
            LevelNames.MenuScene,
            isAdditive: false,
            loadLevel: true,
            unloadAfter: isMenuHeld
        )!;
        isMenuHeld = true;
        return load;
    }

    Steps GuardTheRun()
    {
        while (true)
        {
            yield return Wait.Seconds(GateSeconds);
            if (!Backend.Exists() || !Backend.isConfigReady())
                continue;

            // Operators name the newest version that is too old, and versions are compared as text.
            minVersionDialogBox.Active =
                string.Compare(Backend.getMinVersion(), Installation.Version, StringComparison.CurrentCulture) >= 0;
            maintenanceDialogBox.Active = Backend.isUnderMaintenance();
        }
    }
}
