namespace Vantor.Game;

/// <summary>An agency's name and its counts of members, members online and trophies.</summary>
public sealed class AgencySummary : Component
{
    /// <summary>
    /// A member who plays renews the claim of their device on its agent every so often, and a renewal can come a little
    /// late; one whose claim is older has gone.
    /// </summary>
    static readonly TimeSpan onlineWithin = BackendDataManager.ClaimRenewal + TimeSpan.FromMinutes(2);

    public Label agencyName = null!;
    public Label playerCount = null!;
    public Label onlineCount = null!;
    public Label trophyCount = null!;

    public static int TrophiesOf(BackendRecord[] members) =>
        int.CreateSaturating(members.Sum(member => (long)member.Number(UserFields.Trophies)));

    public static int LimitOf(BackendRecord agency) =>
        agency.Number(AgencyFields.MemberLimit, AgencyFields.UsualMemberLimit);

    /// <param name="members">Null while they are being loaded.</param>
    public void Show(BackendRecord agency, BackendRecord[]? members)
    {
        agencyName.Text = agency.Text(AgencyFields.Name);
        trophyCount.Show(members is null ? agency.Number(AgencyFields.Trophies) : TrophiesOf(members));
        playerCount.Text = members is null ? "" : $"{members.Length}/{LimitOf(agency)}";
        onlineCount.Text = members is null ? "" : $"{members.Count(IsOnline)} Online";
    }

    // The player's own claim is renewed only every ten minutes, yet whoever looks at the count is online.
    static bool IsOnline(BackendRecord member) =>
        member.Id == Backend.GetPlayerId()
        || Services.Clock.UtcNow - member.Date(UserFields.DeviceLastActivity) < onlineWithin;
}
