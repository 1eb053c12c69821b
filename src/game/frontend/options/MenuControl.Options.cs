/*
 * Handles the menu's options window: sound switches, voucher codes, help and debug actions. Music
 * and effects are each stored as 1 or 0; a toggle flips the stored value, then the matching Apply
 * method reads it back into the audio manager and the button's off marker. A voucher code goes to
 * the backend, and the answer comes to VoucherCallBack, which reports an error or pays the reward.
 */
namespace Vantor.Game;

public sealed partial class MenuControl
{
    const string MusicKey = "musicOn";
    const string SoundsKey = "soundsOn";

    public Node optionsMenu = null!;
    public Node optionsMenuDebug = null!;
    public Label optionsMenuNameText = null!;
    public Image optionsMenuBadge = null!;
    public Node MusicButtonOff = null!;
    public Node SfxButtonOff = null!;
    public Node voucherCodeWindow = null!;
    public TextField voucherCodeInput = null!;
    public SoundClip? voucherCheering;

    /// <summary>
    /// True from sending a code until its answer arrives, so that a second press meanwhile sends
    /// nothing.
    /// </summary>
    bool claimingVoucher;

    public void OpenOptions()
    {
        optionsMenuDebug.Active = Services.Device.IsDebugBuild;
        optionsMenuNameText.Text = Backend.GetPlayerName();
        optionsMenuBadge.Sprite = GameCards.Instance.Badge(Backend.GetPlayerBadge());
        optionsMenu.Active = true;
    }

    public void ApplyMusic() => MusicButtonOff.Active = AudioManager.Instance.MusicMuted = IsOff(MusicKey);

    public void ApplySfX() => SfxButtonOff.Active = AudioManager.Instance.SfxMuted = IsOff(SoundsKey);

    public void ToggleMusic()
    {
        Flip(MusicKey);
        ApplyMusic();
    }

    public void ToggleSfX()
    {
        Flip(SoundsKey);
        ApplySfX();
    }

    public void OpenVoucherWindow()
    {
        voucherCodeWindow.Active = true;
        voucherCodeInput.Text = "";
        voucherCodeInput.Focus();
    }

    public void TryVoucherCode()
    {
        if (claimingVoucher)
            return;
        claimingVoucher = true;
        Backend.ClaimVoucherCode(voucherCodeInput.Text.Trim(), VoucherCallBack);
    }

    public void OpenInAppBrowserInfo() => Services.Browser.Open(Services.Pages.Help);

    public void DebugUnlockAllArenas()
    {
        Backend.UnlockAllArenas();
        RefreshLevelAllowances(useMax: true);
    }

    public void DebugDestroyAllAndGoToBuffer() => Backend.StartOver();

    void VoucherCallBack(string? rewardCode)
    {
        // Cleared before any return, so a refused code or a lost connection still allows another
        // try.
        claimingVoucher = false;
        // Null stands for no connection and an empty string for an invalid code.
        if (rewardCode is not { Length: > 0 })
        {
            MessageBox.Say(rewardCode is null ? "text.alertnoconnection" : "text.invalidvouchercode");
            return;
        }

        // The voucher first, or it would bring the options back as it closes.
        voucherCodeWindow.Active = false;
        optionsMenu.Active = false;
        if (Reward.FromVoucherCode(rewardCode) is not { } reward)
            return;
        AudioManager.Instance.GetAndPlaySFX(voucherCheering);
        Pay(reward);
    }

    static bool IsOff(string key) => UserSaveData.defaultData.GetInt(key, 1) == 0;

    /// <summary>
    /// Off, stored as 0, becomes 1; on, which includes a key not stored yet, becomes 0.
    /// </summary>
    static void Flip(string key) => UserSaveData.defaultData.SetInt(key, IsOff(key) ? 1 : 0, save: true);
}
