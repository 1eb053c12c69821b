/*
 * Runs the two searches of the agency tab, for agencies and for players, which share one text
 * field and one result list. OpenSearch sets the view first, because textBoxUpdated picks the
 * search by it, and then searches with an empty text. Download stops the search before, so a late
 * answer to an older text cannot fill the list. Both searches pass their first answer to
 * StartResults before they add rows.
 */
namespace Vantor.Game;

public sealed partial class Agency
{
    /// <summary>How far down the list must be scrolled before its next page is fetched.</summary>
    const float NextPageAt = 0.9f;

    public TextField textSearchInput = null!;
    public ScrollView searchResults = null!;
    public Node nothingFound = null!;
    public Node foundButton = null!;
    public AgencyItem agencyRow = null!;
    public AgencyPlayerItem playerRow = null!;

    public void textBoxUpdated()
    {
        nothingFound.Active = false;
        string text = textSearchInput.Text.Trim();
        Download(currentView == CurrentView.searchAgency ? SearchForAgency(text) : SearchForPlayer(text));
    }

    void OpenSearch(CurrentView view)
    {
        Switch(view);
        foundButton.Active = view == CurrentView.searchAgency;
        textSearchInput.Text = "";
        searchResults.content.Node.DestroyChildren();
        textBoxUpdated();
    }

    Steps SearchForAgency(string text)
    {
        // The count of records to skip runs 0, 20, 40. A page of fewer than 20 ends the list, so
        // with exactly 40 agencies a third, empty page is fetched before it stops. A failed page
        // counts as empty and ends it too.
        for (int shown = 0; ; shown += BackendDataManager.AgenciesPerPage)
        {
            Operation<BackendRecord[]> found = Backend.DownloadAgencyList(text, shown);
            yield return found;
            BackendRecord[] agencies = found.Succeeded ? found.Result : [];
            if (shown == 0)
                StartResults(agencies, found.Failed ? "agency.failed" : NothingFoundFor(text));
            foreach (BackendRecord agency in agencies)
                agencyRow.Copy(searchResults.content.Node).SetUpItem(agency);

            if (agencies.Length < BackendDataManager.AgenciesPerPage)
                yield break;
            // The new rows get a frame before Progress is read again.
            yield return Wait.Frame;
            yield return Wait.Until(() => searchResults.Progress > NextPageAt);
        }
    }

    Steps SearchForPlayer(string text)
    {
        Operation<BackendRecord[]>? search = null;
        Backend.SearchFriends(text, request => search = request);
        yield return Wait.Until(() => search is not null);
        BackendRecord[] players = search!.Succeeded ? search.Result : [];
        StartResults(players, search.Failed ? "agency.failed" : "friends.notfound");
        AgencyPlayerItem.List(playerRow, searchResults, players, ranked: false);
    }

    /// <summary>Without a name typed, the list shows what there is, and so suggests no other name.</summary>
    static string NothingFoundFor(string text) => text is "" ? "agency.nothingyet" : "agency.nothingfound";

    /// <param name="whenEmpty">The key of what the list says if it has nothing to show.</param>
    void StartResults(BackendRecord[] results, string whenEmpty)
    {
        // Clearing here, and not when the text changes, keeps the earlier rows in view until the
        // new answer is in.
        searchResults.content.Node.DestroyChildren();
        searchResults.Progress = 0;
        nothingFound.Active = results.Length == 0;
        nothingFound.Require<Label>().Key = whenEmpty;
        agencyLoading.Active = false;
    }
}
