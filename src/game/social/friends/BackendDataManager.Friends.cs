namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const int FriendsPerTier = 10;
    const int MostPlayersFound = 50;
    const float SearchPause = 0.5f;

    /// <summary>The star levels at which the limits on friends and gifts rise by one more of what they began as.</summary>
    static readonly int[] SocialTiers = [1, 5, 7, 9];

    Routine? _SearchFriendsC;

    int SocialTier => SocialTiers.Count(level => GetStarLevel() >= level);

    public int getMaxFriends() => FriendsPerTier * SocialTier;

    public IReadOnlyList<string> GetFriends() => LocalUser?.List(UserFields.Friends) ?? [];

    public IReadOnlyList<string> GetSuggestedFriends() =>
        [.. (LocalUser?.List(UserFields.FriendsSuggested) ?? []).Except(GetFriends())];

    public void AddFriend(string name) => ChangeFriends(user => user.Add(UserFields.Friends, name), "addedfriend");

    public void RemoveFriend(string name) =>
        ChangeFriends(
            user =>
            {
                user.Remove(UserFields.Friends, name);
                user.Remove(UserFields.FriendsSuggested, name);
            },
            "removedfriend"
        );

    /// <summary>Keeps the newest suggestions when the list is full, since the server turns down a longer one.</summary>
    public void AddSuggestedFriend(params string[] names) =>
        ChangeFriends(
            user =>
            {
                string[] added = [.. names.Except([user.Username, .. GetFriends()])];
                IReadOnlyList<string> suggested = user.List(UserFields.FriendsSuggested);
                if (suggested.Union(added).Count() <= RecordLimits.LongestList)
                    Array.ForEach(added, name => user.Add(UserFields.FriendsSuggested, name));
                else
                    user.Set(
                        UserFields.FriendsSuggested,
                        suggested.Except(added).Concat(added).TakeLast(RecordLimits.LongestList).ToArray()
                    );
            },
            "addedfriendsuggestion"
        );

    public Operation<BackendRecord[]> FindPlayers(IEnumerable<string> names) =>
        Client.Find(new Query(Classes.User).Where(UserFields.Username, Is.OneOf, names.ToArray()));

    /// <summary>Looks for players by a part of their name, once the typing has paused. A new search ends the last.</summary>
    /// <param name="answered">Given the finished request, which may have failed.</param>
    public void SearchFriends(string text, Action<Operation<BackendRecord[]>> answered)
    {
        StopSearchFriends();
        _SearchFriendsC = Run(Search());

        Steps Search()
        {
            yield return Wait.Seconds(SearchPause);
            Query named = new Query(Classes.User).Where(UserFields.Username, Is.Containing, AsInNames(text));
            // An empty text finds anyone.
            Operation<BackendRecord[]> request =
                text.Length == 0 || IsSearchable(text)
                    ? Client.Find(named.Take(MostPlayersFound))
                    : Operation.From(Task.FromResult<BackendRecord[]>([]));
            yield return request;
            answered(request);
        }
    }

    public void StopSearchFriends() => _SearchFriendsC?.Stop();

    /// <summary>Whether a text is long enough for the backend to look for it in names, and no longer than a name.</summary>
    public static bool IsSearchable(string text) => text.Length is >= NameSearch.Shortest and <= NameSearch.Longest;

    /// <summary>Names are capitalised words, and the search minds the case.</summary>
    /// <param name="lettersAsCapitals">Whether a word of one letter is a capital, as in agencies' names.</param>
    public static string AsInNames(string text, bool lettersAsCapitals = false) =>
        string.Join(
            ' ',
            text.ToLowerInvariant()
                .Split(' ')
                .Select(word =>
                    word.Length > 1 || lettersAsCapitals
                        ? word.Length == 0
                            ? word
                            : char.ToUpperInvariant(word[0]) + word[1..]
                        : word
                )
        );

    void ChangeFriends(Action<BackendRecord> change, string analyticsEvent)
    {
        if (LocalUser is null)
            return;

        change(LocalUser);
        Client
            .Save(LocalUser)
            .Then(_ =>
            {
                Friends.Instance.OrNull()?.OnFriendAdded();
                AnalyticWrapper.S_SendEvent(analyticsEvent);
            });
    }
}
