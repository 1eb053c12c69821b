namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const string DeviceIdKey = "myUUID";
    const string NoDeviceId = "test";

    static readonly TimeSpan claimLasts = TimeSpan.FromMinutes(15);

    /// <summary>An agent plays on one device at a time: claims it for this one, unless another's claim is still fresh.</summary>
    public void CheckForDeviceLoggedOn()
    {
        if (LocalUser is null)
            return;

        if (Local.GetString(DeviceIdKey, NoDeviceId) == NoDeviceId)
            Local.SetString(DeviceIdKey, Services.Secrets.NewId());
        string device = Local.GetString(DeviceIdKey);
        DateTime now = Services.Clock.UtcNow;
        bool isHeldElsewhere =
            LocalUser.Text(UserFields.Device, device) != device
            && now - LocalUser.Date(UserFields.DeviceLastActivity) < claimLasts;

        LoadingController.instance?.userLoggedInElsewhereDialogBox.Active = isHeldElsewhere;
        if (isHeldElsewhere)
            return;

        // The id must be on disk before the claim is on the server, or a crash would lock this device out.
        Local.FlushIfDirty();
        LocalUser.Set(UserFields.Device, device);
        LocalUser.Set(UserFields.DeviceLastActivity, now);
        SaveUser();
    }

    /// <summary>Runs the device check on a fresh copy of the record.</summary>
    public void RecheckDevice()
    {
        Run(RefreshAndCheck());

        Steps RefreshAndCheck()
        {
            yield return Wait.For(Refresh());
            CheckForDeviceLoggedOn();
        }
    }
}
