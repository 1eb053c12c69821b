namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const float SecondsBetweenChallengePolls = 5;
    const float SecondsBetweenCloseAttempts = 5;

    static readonly TimeSpan challengeLasts = TimeSpan.FromMinutes(15);

    BackendRecord[] challenges = [];

    /// <summary>The agency whose challenges are on offer: one the player has left offers none.</summary>
    string? challengesAgency;
    Routine? challengePollingRoutine;

    /// <summary>The player's own challenge to the agency, from its post until it is closed.</summary>
    BackendRecord? offeredChallenge;

    /// <summary>The server's clock less the device's, once the server has told it.</summary>
    TimeSpan? timeToServerDifference;

    /// <summary>Raised when the set of open challenges has changed.</summary>
    public event Action? ChallengesChanged;

    /// <summary>The open challenges of the player's agency, without the player's own.</summary>
    public IReadOnlyList<BackendRecord> ChallengeList => challenges;

    /// <summary>Invites friends to a private match; the backend tells each of them by push message.</summary>
    /// <param name="posted">Called for each invitation that the server has.</param>
    public Steps SendChallengeInvitation(IReadOnlyList<BackendRecord> users, long room, string level, Action posted)
    {
        foreach (BackendRecord user in users)
            yield return Wait.For(
                PostChallenge(
                    new(Classes.Invitation)
                    {
                        Access = AccessList.Only(user.Id, GetPlayerId()),
                        [ChallengeFields.Receiver] = user,
                    },
                    room,
                    level,
                    posted
                )
            );
    }

    /// <summary>Opens a private match to the player's whole agency.</summary>
    /// <param name="posted">Called once the server has the challenge.</param>
    public Steps SendChallengeInvitation(long room, string level, Action posted)
    {
        offeredChallenge = new(Classes.AgencyChallenge)
        {
            Access = AccessList.Public,
            [ChallengeFields.Agency] = Text(UserFields.Agency),
        };
        yield return Wait.For(PostChallenge(offeredChallenge, room, level, posted));
    }

    /// <summary>Takes the player's challenge off the agency's list, also when its post has not been answered yet.</summary>
    public void FlagChallengeClosed()
    {
        if (offeredChallenge is not { } challenge)
            return;
        offeredChallenge = null;
        Run(Close(challenge));
    }

    /// <summary>Looks for open challenges now, and every few seconds for as long as the menu is there.</summary>
    public void PollChallengeNow()
    {
        challengePollingRoutine?.Stop();
        challengePollingRoutine = Run(PollChallenges());
    }

    Steps PollChallenges()
    {
        while (Agency.instance.Exists())
        {
            // The time function wants a signed-in caller, so a start without a saved session asks again later.
            if (timeToServerDifference is null)
                GetSyncTimeUTC(now => timeToServerDifference = now - Services.Clock.UtcNow);
            if (GetMyAgency() is { } agency)
                yield return Wait.For(FetchChallenges(agency));
            else
                ShowChallenges(null, []);
            yield return Wait.Seconds(SecondsBetweenChallengePolls);
        }
        (challengesAgency, challenges) = (null, []);
    }

    Steps FetchChallenges(BackendRecord agency)
    {
        Operation<BackendRecord[]> found = Client.Find(
            OpenChallenges()
                .Where(ChallengeFields.Agency, agency.Id)
                .Where(
                    "createdAt",
                    Is.Above,
                    Services.Clock.UtcNow + (timeToServerDifference ?? TimeSpan.Zero) - challengeLasts
                )
                .Where(ChallengeFields.Sender, Is.OtherThan, LocalUser)
                .Include(ChallengeFields.Sender)
        );
        yield return found;
        if (found.Succeeded)
            ShowChallenges(agency.Id, found.Result);
        else if (agency.Id != challengesAgency)
            ShowChallenges(agency.Id, []);
    }

    /// <summary>Offers the challenges of the agency given, or none when the player belongs to none.</summary>
    void ShowChallenges(string? agency, BackendRecord[] open)
    {
        if (agency == challengesAgency && open.Select(Id).ToHashSet().SetEquals(challenges.Select(Id)))
            return;
        (challengesAgency, challenges) = (agency, open);
        ChallengesChanged?.Invoke();

        static string Id(BackendRecord challenge) => challenge.Id;
    }

    /// <summary>
    /// A post whose answer was lost may have been made all the same: it goes again under the same key, which the server
    /// answers as it did the first time, so that nobody is called twice. One that the server turns down is not sent again.
    /// </summary>
    Steps PostChallenge(BackendRecord challenge, long room, string level, Action posted)
    {
        challenge.Set(ChallengeFields.Sender, LocalUser);
        challenge.Set(ChallengeFields.Room, room);
        challenge.Set(ChallengeFields.Level, level);
        challenge.Set(ChallengeFields.IsClosed, false);
        Operation save = Client.Save(challenge);
        yield return save;
        for (int tries = 1; save.Failed && save.Error is not RefusalException && tries < PostTries; tries++)
        {
            yield return Wait.RealSeconds(SecondsBetweenPostTries);
            yield return save = Client.Save(challenge);
        }
        if (save.Succeeded)
            posted();
    }

    /// <summary>
    /// The close is a save of the posted record itself, so it goes after the post, and after a post whose answer was
    /// lost it names the record that the post made. One that fails goes again for as long as members could still join;
    /// one that the server turns down, as it does a post that it refused, would be turned down again.
    /// </summary>
    Steps Close(BackendRecord challenge)
    {
        DateTime pointless = Services.Clock.UtcNow + challengeLasts;
        while (true)
        {
            challenge.Set(ChallengeFields.IsClosed, true);
            Operation save = Client.Save(challenge);
            yield return save;
            if (
                save.Succeeded && challenge.Changes.Count == 0
                || save.Error is RefusalException
                || Services.Clock.UtcNow > pointless
            )
                yield break;
            yield return Wait.RealSeconds(SecondsBetweenCloseAttempts);
        }
    }

    static Query OpenChallenges() => new Query(Classes.AgencyChallenge).Where(ChallengeFields.IsClosed, false);
}
