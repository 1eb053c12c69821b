namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    public const int AgenciesPerPage = 20;
    const int SuggestedBelowMembers = 18;

    /// <summary>Someone who hops between agencies does not fill their chats with notices.</summary>
    static readonly TimeSpan quietAfterJoining = TimeSpan.FromHours(1);

    BackendRecord? myAgency;

    /// <summary>The player's agency, once its record has been loaded.</summary>
    public BackendRecord? GetMyAgency() => myAgency?.Id == Text(UserFields.Agency) ? myAgency : null;

    public bool HasAgency() => Text(UserFields.Agency).Length > 0;

    public bool IsAgencyLoading() => !IsSignedIn || (HasAgency() && GetMyAgency() is null);

    public DateTime GetLastAgencyJoinedTime() => LocalUser?.Date(UserFields.LastAgencyJoin) ?? default;

    public DateTime GetLastAgencyCreatedTime() => LocalUser?.Date(UserFields.LastAgencyMade) ?? default;

    public Operation<string> GetRandomAgencyName() => Client.Call(Functions.UniqueAgencyName);

    public Operation<BackendRecord> GetAgency(string id) => Client.Get(Classes.Agency, id);

    public void LoadMyAgency()
    {
        if (HasAgency())
            GetAgency(Text(UserFields.Agency))
                .Then(request =>
                {
                    if (request.Succeeded)
                        myAgency = request.Result;
                });
    }

    /// <summary>A page of agencies by rank. Without a search text, a player who has none is offered those with room.</summary>
    public Operation<BackendRecord[]> DownloadAgencyList(string searchText, int skip)
    {
        Query page = new Query(Classes.Agency).OrderBy(AgencyFields.Rank).Skip(skip).Take(AgenciesPerPage);
        return Client.Find(
            IsSearchable(searchText)
                ? page.Where(AgencyFields.Name, Is.Containing, AsInNames(searchText, lettersAsCapitals: true))
            : HasAgency() ? page
            : page.Where(AgencyFields.Members, Is.Below, SuggestedBelowMembers)
        );
    }

    /// <summary>Those with the most trophies first.</summary>
    public Operation<BackendRecord[]> DownloadAgencyMembersList(BackendRecord agency) =>
        Client.Find(new Query(Classes.User).Where(UserFields.Agency, agency.Id).OrderByDescending(UserFields.Trophies));

    public void SaveAgencyStats(BackendRecord agency, int trophyCount, int memberCount)
    {
        if ((agency.Number(AgencyFields.Trophies), agency.Number(AgencyFields.Members)) == (trophyCount, memberCount))
            return;
        agency.Set(AgencyFields.Members, memberCount);
        agency.Set(AgencyFields.Trophies, trophyCount);
        Client.Save(agency);
    }

    public void CreateAgencyAndJoin(string agencyName, Action<bool> done)
    {
        var agency = new BackendRecord(Classes.Agency)
        {
            Access = AccessList.Public,
            [AgencyFields.Name] = agencyName,
            [AgencyFields.Leader] = LocalUser,
            [AgencyFields.MemberLimit] = AgencyFields.UsualMemberLimit,
            [AgencyFields.Members] = 1,
            [AgencyFields.Trophies] = GetTrophies(),
            [AgencyFields.Rank] = AgencyFields.Unranked,
        };
        Run(Found(agency, done));
    }

    /// <summary>
    /// A founding whose answer was lost may have stored the agency all the same; left so, it would stand empty in
    /// everyone's suggestions with its name taken. The name then tells: an agency of that name led by the player is his.
    /// </summary>
    Steps Found(BackendRecord agency, Action<bool> done)
    {
        Operation save = Client.Save(agency);
        yield return save;
        if (save.Failed && save.Error is not RefusalException)
        {
            Operation<BackendRecord[]> named = Client.Find(
                new Query(Classes.Agency).Where(AgencyFields.Name, agency.Text(AgencyFields.Name))
            );
            yield return named;
            BackendRecord? mine = named.Succeeded
                ? named.Result.FirstOrDefault(found => found.Reference(AgencyFields.Leader)?.Id == LocalUser?.Id)
                : null;
            agency = mine ?? agency;
        }
        if (agency.Id is "")
            done(false);
        else
            Enter(agency, UserFields.LastAgencyMade, "Joined", joined => done(joined == Joining.Joined));
    }

    public void JoinAgency(BackendRecord agency, Action<Joining> done) =>
        Enter(agency, UserFields.LastAgencyJoin, $"{GetPlayerName()} Joined", done);

    public void LeaveAgency()
    {
        if (GetMyAgency() is not { } agency)
            return;

        Run(DeleteMyCardRequests(agency));
        if (MayPostNotice)
            SendChat(ChatKind.Notice, $"{GetPlayerName()} Left");
        SaveAgencyStats(
            agency,
            Math.Max(agency.Number(AgencyFields.Trophies) - GetTrophies(), 0),
            Math.Max(agency.Number(AgencyFields.Members) - 1, 0)
        );
        LocalUser!.Set(UserFields.Agency, null);
        SaveUser();
        challenges = [];
    }

    bool MayPostNotice => Services.Clock.UtcNow - GetLastAgencyJoinedTime() > quietAfterJoining;

    /// <summary>
    /// Changes the membership. When the save fails, what the server holds decides: a join whose answer was lost stands,
    /// and one that did not happen is taken back on the device too.
    /// </summary>
    void Enter(BackendRecord agency, string timeField, string notice, Action<Joining> done)
    {
        BackendRecord user = LocalUser!;
        (object? oldAgency, object? oldTime, bool announces) = (
            user[UserFields.Agency],
            user[timeField],
            MayPostNotice
        );
        user.Together(() =>
        {
            user.Set(UserFields.Agency, agency.Id);
            user.Set(timeField, Services.Clock.UtcNow);
        });
        Client
            .Save(user)
            .Then(save =>
            {
                if (save.Succeeded)
                    Entered();
                else
                    Run(ReadBack());
            });

        void Entered()
        {
            (myAgency, challenges) = (agency, []);
            if (announces)
                SendChat(ChatKind.Notice, notice);
            done(Joining.Joined);
        }

        // Asked after the save's own retries in the backend client's queue, so the answers tell how it ended.
        Steps ReadBack()
        {
            Operation<BackendRecord> held = Client.Get(Classes.User, user.Id);
            Operation<BackendRecord> latest = GetAgency(agency.Id);
            Operation<BackendRecord[]> members = DownloadAgencyMembersList(agency);
            yield return Wait.Until(() => held.IsDone && latest.IsDone && members.IsDone);
            if (held.Succeeded && held.Result.Text(UserFields.Agency) == agency.Id)
            {
                Entered();
                yield break;
            }

            if (Text(UserFields.Agency) == agency.Id)
                user.Together(() =>
                {
                    user.Set(UserFields.Agency, oldAgency);
                    user.Set(timeField, oldTime);
                });
            SaveUser();
            done(
                latest.Succeeded && members.Succeeded && members.Result.Length >= AgencySummary.LimitOf(latest.Result)
                    ? Joining.AgencyFull
                    : Joining.Failed
            );
        }
    }
}

/// <summary>How a request to join an agency ended.</summary>
public enum Joining
{
    Joined,

    /// <summary>Someone took the last place first.</summary>
    AgencyFull,
    Failed,
}
