/*
 * Keeps the agency chat up to date while it is on view. FollowMyAgency waits until the agency is
 * loaded, then has DownloadChat fetch posts and members over and over, and FillAgencyChat rebuilds
 * the rows when the posts differ from lastChats. An active chatView also means that the chat has
 * been filled since the agency was last found, which decides the loading sign, the pause between
 * downloads and whether a new post is heard.
 */
namespace Vantor.Game;

public sealed partial class Agency
{
    const float SecondsBetweenLoads = 2;
    const float SecondsBetweenRefreshes = 10;

    public AgencySummary summary = null!;
    public ScrollView chatList = null!;
    public NoticeRow noticeRow = null!;
    public PhraseRow ownPhraseRow = null!;
    public PhraseRow otherPhraseRow = null!;
    public CardRequestRow cardRequestRow = null!;
    public ChallengeRow challengeRow = null!;
    public ResultsRow resultsRow = null!;

    /// <summary>Heard when someone else's post turns up in the chat on view.</summary>
    public SoundClip? messageSound;

    /// <summary>Oldest first.</summary>
    BackendRecord[] lastChats = [];

    /// <summary>Whether the next filling of the chat shows its newest entry, whatever the player had scrolled to.</summary>
    bool showNewest;

    public IReadOnlyList<BackendRecord> myAgencyPlayers { get; private set; } = [];

    bool IsInView => Rect.OfStage.Contains(Require<Element>().StageRect.Centre);

    /// <summary>Shows the chat again after a post, or says that the post failed.</summary>
    public void AfterPosting(bool success)
    {
        if (!success)
            MessageBox.Say("agency.failed");
        // Or-ing keeps an earlier post's request alive when a later post fails before the chat is
        // filled.
        showNewest |= success;
        if (!IsDestroyed && currentView == CurrentView.myAgency)
            Download(FollowMyAgency());
    }

    Steps FollowMyAgency()
    {
        if (Backend.IsSignedIn)
            LoadingController.RequireConnection();
        while (true)
        {
            // The first load is asked for only after two seconds of waiting, then again every two
            // seconds until loading ends.
            for (float retryAt = Time.Now + SecondsBetweenLoads; Backend.IsAgencyLoading(); )
            {
                yield return Wait.Frame;
                if (Time.Now < retryAt)
                    continue;
                retryAt = Time.Now + SecondsBetweenLoads;
                Backend.LoadMyAgency();
            }

            noAgencyObject.Active = !Backend.HasAgency();
            agencyLoading.Active = Backend.HasAgency() && !chatView.Active;
            if (!Backend.HasAgency())
                yield break;
            while (Backend.GetMyAgency() is { } agency)
            {
                yield return Wait.For(DownloadChat(agency));
                // Until a first download succeeds chatView stays inactive, so a failure is retried
                // after 2 seconds instead of 10.
                yield return Wait.Seconds(chatView.Active ? SecondsBetweenRefreshes : SecondsBetweenLoads);
                yield return Wait.Until(() => IsInView);
            }
            // The membership changed under the chat, by a move being saved or one made on another device.
            chatView.Active = false;
        }
    }

    Steps DownloadChat(BackendRecord agency)
    {
        Operation<BackendRecord[]> chats = Backend.DownloadAgencyChatHistory(agency);
        Operation<BackendRecord[]> members = Backend.DownloadAgencyMembersList(agency);
        yield return chats;
        yield return members;
        // Leaves the rows and showNewest as they were, so the next successful round still jumps to
        // the newest entry.
        if (chats.Failed || members.Failed)
            yield break;

        myAgencyPlayers = members.Result;
        summary.Show(agency, members.Result);
        Backend.SaveAgencyStats(agency, AgencySummary.TrophiesOf(members.Result), members.Result.Length);

        BackendRecord[] history = [.. chats.Result.Reverse()];
        // Compares ids and donation counts in order, so a donation to an old card request redraws
        // the chat too.
        if (!chatView.Active || !history.Select(Version).SequenceEqual(lastChats.Select(Version)))
        {
            // Must run before lastChats is replaced, or no post would count as new.
            if (chatView.Active && IsNewPostOfAnother(history))
                AudioManager.Instance.GetAndPlaySFX(messageSound);
            bool toNewest = showNewest || !chatView.Active || chatList.IsAtEnd;
            (lastChats, chatView.Active, agencyLoading.Active, showNewest) = (history, true, false, false);
            FillAgencyChat(toNewest);
        }
        if (Backend.GiftCount > 0)
            Backend.StartOpenGifts();

        static (string, int) Version(BackendRecord entry) => (entry.Id, entry.Number(ChatFields.Donations));
    }

    /// <summary>
    /// Looks at the last entry alone: if another's post and then the player's own arrive in one
    /// download, the result is false, as it is for an empty history.
    /// </summary>
    bool IsNewPostOfAnother(BackendRecord[] history) =>
        history is [.., var newest] && lastChats.All(seen => seen.Id != newest.Id) && !AgencyChatItem.IsMine(newest);

    /// <summary>Stays where the player has scrolled to, unless that was the newest entry.</summary>
    void FillAgencyChat() => FillAgencyChat(toNewest: chatList.IsAtEnd);

    void FillAgencyChat(bool toNewest)
    {
        if (!chatView.Active)
            return;

        Node rows = chatList.content.Node;
        rows.DestroyChildren();
        foreach (BackendRecord entry in lastChats)
            RowFor(entry)?.Copy(rows).Show(entry);
        foreach (BackendRecord challenge in Backend.ChallengeList)
            challengeRow.Copy(rows).Show(challenge);
        // The new rows must be laid out before the scroll position is set, so that the end is that
        // of the new content.
        Canvases.LayOut();
        if (toNewest)
            chatList.Progress = 1;
    }

    /// <summary>
    /// Null for any other kind, which FillAgencyChat then leaves out of the list.
    /// </summary>
    AgencyChatItem? RowFor(BackendRecord entry) =>
        (ChatKind)entry.Number(ChatFields.Kind, -1) switch
        {
            ChatKind.Notice => noticeRow,
            ChatKind.CardRequest => cardRequestRow,
            ChatKind.Phrase => AgencyChatItem.IsMine(entry) ? ownPhraseRow : otherPhraseRow,
            ChatKind.Results => resultsRow,
            _ => null,
        };
}
