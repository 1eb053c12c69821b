namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const int PostTries = 3;
    const float SecondsBetweenPostTries = 2;

    public DateTime GetLastCardRequestTime() => LocalUser?.Date(UserFields.LastCardRequest) ?? default;

    /// <summary>Posts to the player's agency. A card request replaces the player's older ones.</summary>
    public void SendChat(ChatKind kind, string textCode, string cardCode = "", Action<bool>? done = null)
    {
        if (GetMyAgency() is not { } agency)
        {
            done?.Invoke(false);
            return;
        }

        var entry = new BackendRecord(Classes.AgencyChat)
        {
            Access = AccessList.PublishedBy(GetPlayerId()),
            [ChatFields.Agency] = agency,
            [ChatFields.Poster] = LocalUser,
            [ChatFields.Kind] = (int)kind,
            [ChatFields.Text] = textCode,
            [ChatFields.Card] = cardCode,
            [ChatFields.Donations] = 0,
        };
        Run(Post());

        Steps Post()
        {
            // The old requests are looked up before the new one exists, or the lookup could find it too.
            if (kind == ChatKind.CardRequest)
                yield return Wait.For(DeleteMyCardRequests(agency));

            // A post whose answer was lost may be in the chat all the same: it goes again under the same key, which
            // the server answers as it did the first time, so that it is neither told as failed nor posted twice.
            Operation save = Client.Save(entry);
            yield return save;
            for (int tries = 1; save.Failed && save.Error is not RefusalException && tries < PostTries; tries++)
            {
                yield return Wait.RealSeconds(SecondsBetweenPostTries);
                yield return save = Client.Save(entry);
            }
            if (kind == ChatKind.CardRequest && save.Succeeded)
                SaveField(UserFields.LastCardRequest, Services.Clock.UtcNow);
            done?.Invoke(save.Succeeded);
        }
    }

    /// <summary>The newest entries, newest first, each with its poster's record.</summary>
    public Operation<BackendRecord[]> DownloadAgencyChatHistory(BackendRecord agency) =>
        Client.Find(ChatOf(agency).OrderByDescending("createdAt").Include(ChatFields.Poster));

    /// <summary>Gives one copy of the card that a request asks for. The server counts it once the gift is stored.</summary>
    public void Donate(BackendRecord request, Action<bool> done) =>
        SendGift(
            request.Reference(ChatFields.Poster)!.Id,
            new() { [request.Text(ChatFields.Card)] = 1 },
            request,
            sent =>
            {
                if (sent)
                    request.Increment(ChatFields.Donations);
                done(sent);
            }
        );

    /// <summary>Ends once the deletions are through.</summary>
    Steps DeleteMyCardRequests(BackendRecord agency)
    {
        Operation<BackendRecord[]> found = Client.Find(
            ChatOf(agency).Where(ChatFields.Poster, LocalUser).Where(ChatFields.Kind, (int)ChatKind.CardRequest)
        );
        yield return found;
        foreach (BackendRecord request in found.Succeeded ? found.Result : [])
            yield return Client.Delete(request);
    }

    static Query ChatOf(BackendRecord agency) => new Query(Classes.AgencyChat).Where(ChatFields.Agency, agency);
}
