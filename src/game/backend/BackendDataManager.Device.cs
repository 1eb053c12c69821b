namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const string DeviceIdKey = "myUUID";
    const string NoDeviceId = "test";

    const float SecondsAfterFailedDeviceCheck = 30;

    static readonly TimeSpan claimLasts = TimeSpan.FromMinutes(15);

    /// <summary>Whether the last device check found the agent claimed by another device that plays.</summary>
    public bool IsHeldElsewhere { get; private set; }

    /// <summary>
    /// An agent plays on one device at a time: claims it for this one, unless another's claim is still fresh. The claim
    /// is read from the server each time, since the other device renews it while this one plays.
    /// </summary>
    public void CheckForDeviceLoggedOn()
    {
        if (LocalUser is { } user)
            Run(FetchAndClaim(user));
    }

    Steps FetchAndClaim(BackendRecord user)
    {
        Operation fetch = Client.Fetch(user);
        yield return fetch;

        // A claim made on what this device last read could take the agent from a device that is playing.
        if (!fetch.Succeeded || user != LocalUser)
        {
            nextDeviceCheck = Math.Min(nextDeviceCheck, Time.RealNow + SecondsAfterFailedDeviceCheck);
            yield break;
        }
        bool wasStale = !isReadAfresh;
        isReadAfresh = true;

        string device = DeviceId();
        bool isOtherDevice = user.Text(UserFields.Device, device) != device;
        IsHeldElsewhere =
            isOtherDevice && Services.Clock.UtcNow - user.Date(UserFields.DeviceLastActivity) < claimLasts;

        LoadingController.instance?.userLoggedInElsewhereDialogBox.Active = IsHeldElsewhere;
        if (IsHeldElsewhere)
            yield break;

        // The id must be on disk before the claim is on the server, or a crash would lock this device out.
        Local.FlushIfDirty();
        user.Set(UserFields.Device, device);
        user.Set(UserFields.DeviceLastActivity, Services.Clock.UtcNow);
        SaveUser();

        // The other device may have played on since this one took in the cards and counts.
        if (isOtherDevice || wasStale)
            TakeInRecord();
    }

    /// <summary>
    /// Kept in protected storage as well, so that a save file that is lost or damaged does not make this device a
    /// stranger to its own claim.
    /// </summary>
    static string DeviceId()
    {
        string device = Local.GetString(DeviceIdKey, NoDeviceId);
        if (device == NoDeviceId)
            device = Services.Secrets.Get(DeviceIdKey) ?? Services.Secrets.NewId();
        Local.SetString(DeviceIdKey, device);
        if (Services.Secrets.Get(DeviceIdKey) != device)
            Services.Secrets.Set(DeviceIdKey, device);
        return device;
    }
}
