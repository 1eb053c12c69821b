namespace Vantor.Game;

public sealed partial class BackendDataManager
{
    const int OpponentsToLoad = 4;
    const int OpponentsPerRace = 3;

    static readonly string[] cardsNeverGivenToOpponents =
    [
        CardNames.Santa,
        CardNames.Corvell,
        CardNames.HeatRay,
        CardNames.PresentBazooka,
    ];

    IReadOnlyList<BackendRecord> resAI = [];
    int AIPlayerID;
    Routine? opponentsLoading;

    public bool HasAIPlayers() => resAI.Count > 0;

    /// <summary>The next of the loaded computer-driven users, in turn.</summary>
    public BackendRecord? GetAIPlayer() => HasAIPlayers() ? resAI[AIPlayerID++ % resAI.Count] : null;

    /// <summary>Sends the cards that a computer-driven runner won to its user record.</summary>
    public void SendGiftAI(
        string userId,
        Dictionary<string, int> characterCards,
        Dictionary<string, int> equipmentCards
    )
    {
        Client
            .Call(
                Functions.AwardComputerCards,
                ("characterCards", Allowed(characterCards)),
                ("equipmentCards", Allowed(equipmentCards)),
                ("AI_ID", userId)
            )
            .Then(request =>
            {
                if (request.Error is { } error)
                    Log.Debug($"An opponent's prize was lost: {error.Message}");
            });

        static Dictionary<string, int> Allowed(Dictionary<string, int> cards) =>
            cards.ExceptBy(cardsNeverGivenToOpponents, card => card.Key).ToDictionary();
    }

    /// <summary>Loads the opponents again, or goes on with a load that is under way; it ends with the load.</summary>
    public Routine LoadAIPlayers()
    {
        if (opponentsLoading is not { IsDone: false })
            opponentsLoading = Run(_GetAIPlayers());
        return opponentsLoading;
    }

    /// <summary>Loads the weakest opponents at or above the player's star level or, if those are too few, the strongest there are.</summary>
    Steps _GetAIPlayers()
    {
        var request = Client.Find(
            Opponents().Where(UserFields.StarLevel, Is.AtLeast, GetStarLevel()).OrderBy(UserFields.StarLevel)
        );
        yield return request;
        if (request is { Succeeded: true, Result.Length: < OpponentsPerRace })
            yield return request = Client.Find(Opponents().OrderByDescending(UserFields.StarLevel));
        if (request.Succeeded)
            resAI = request.Result;

        static Query Opponents() => new Query(Classes.User).Where(UserFields.IsAI, true).Take(OpponentsToLoad);
    }
}
