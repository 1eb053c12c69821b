/*
 * Carries one seat's profile from the device that owns it to the others, and gets that seat ready
 * to race. When the seat becomes owned, OnOwned sends a SeatProfile through SetCards, and
 * CmdSetCards writes it into the synced fields that the public properties read. Alongside, ReadyUp
 * polls until the level is loaded and reports ready, or abandons the match at its deadline. The
 * host runs a longer timer of its own and dismisses a seat that is still not ready.
 */
namespace Vantor.Game;

/// <summary>
/// The profile and cards of one seat. They come from another player's device, so every reading is brought into range.
/// </summary>
public sealed class LobbyAgent : LobbyPlayer
{
    const float ReadyDelay = 2;
    const float ReadyCheckPeriod = 0.5f;

    /// <summary>How long a seat may take to load the level. Its host waits a little longer than it does itself.</summary>
    const float LoadPatience = 30;
    /// <summary>
    /// This makes 35 seconds. A seat checks its own deadline only every half second, so it may give
    /// up slightly after 30, still ahead of the host.
    /// </summary>
    const float HostPatience = LoadPatience + 5;
    const int LongestText = 40;

    static readonly Command<LobbyAgent, SeatProfile> SetCards = new(
        nameof(CmdSetCards),
        0xcfecd470,
        (seat, profile) => seat.CmdSetCards(profile)
    );

    static readonly RemoteCall<LobbyAgent> CalledOff = new(nameof(RpcCalledOff), 0x127fc47f, _ => RpcCalledOff());

    readonly Synced<string> name,
        id;
    readonly Synced<int> badge,
        rank,
        trophies,
        stars;
    readonly Synced<CharacterCard_Portable> character;
    readonly Synced<EquipmentCard_Portable> equipment1,
        equipment2,
        equipment3;

    public LobbyAgent()
    {
        (name, id) = (Sync(""), Sync(""));
        (badge, rank, trophies, stars) = (Sync(0), Sync(0), Sync(0), Sync(0));
        character = Sync<CharacterCard_Portable>(default);
        equipment1 = Sync<EquipmentCard_Portable>(default);
        equipment2 = Sync<EquipmentCard_Portable>(default);
        equipment3 = Sync<EquipmentCard_Portable>(default);
    }

    public string playerName => Tidy(name.Value);
    public string playerId => Tidy(id.Value);
    /// <summary>
    /// With 5 icons, 4 stays 4, while 5 and -1 both read as 0.
    /// </summary>
    public int playerBadge => Within(badge.Value, GameCards.Instance.userIcons.Length);
    public int playerRank => Within(rank.Value, GameCards.Instance.userRanks.Length);
    public int playerTrophies => Math.Max(trophies.Value, 0);
    /// <summary>
    /// Math.Clamp throws when its maximum is below its minimum, so GetMaxStarLevel has to return at
    /// least 1.
    /// </summary>
    public int starlevel => Math.Clamp(stars.Value, 1, Backend.GetMaxStarLevel());
    public CharacterCard_Portable agentCard => character.Value;
    public EquipmentCard_Portable equipmentCard1 => equipment1.Value;
    public EquipmentCard_Portable equipmentCard2 => equipment2.Value;
    public EquipmentCard_Portable equipmentCard3 => equipment3.Value;

    /// <summary>
    /// The character's name doubles as the mark that a profile has arrived, because the default
    /// card that the seat starts with has none.
    /// </summary>
    public bool IsFilled => !string.IsNullOrEmpty(agentCard.name);

    protected override float SendInterval => 0.5f;

    /// <summary>From the host: tells every device that the match ends before its race, because a player left.</summary>
    public void CallOff() => CalledOff.Send(this);

    protected override void OnOwned()
    {
        Run(ReadyUp());
        // Controller 0 is the person at this device; other seats owned here are computer runners.
        SeatProfile profile = ControllerId == 0 ? SeatProfile.OfPlayer() : SeatProfile.OfComputer();
        // The server counts a computer runner's race only if the relay heard of its seat.
        if (ControllerId != 0 && profile.PlayerId != SeatProfile.Trainer)
            LobbyManager.SeatComputer(profile.PlayerId);
        SetCards.Send(this, profile);

        // OfType drops empty card slots, so Name is not read from null.
        GameCards catalogue = GameCards.Instance;
        foreach (
            Card card in catalogue.selectedEquipmentCards.Prepend<Card?>(catalogue.selectedCharacterCard).OfType<Card>()
        )
            AnalyticWrapper.S_SendEvent($"{card.Name}_selected");
    }

    protected override void OnFirstFrame()
    {
        if (Network.IsHost)
            RunAfter(HostPatience, DismissIfIdle);
    }

    /// <summary>
    /// Control characters go before the cut, so they use up none of the 40 places.
    /// </summary>
    static string Tidy(string text) => string.Concat(text.Where(letter => !char.IsControl(letter)).Take(LongestText));

    static int Within(int index, int count) => index >= 0 && index < count ? index : 0;

    void CmdSetCards(SeatProfile profile)
    {
        // The first profile wins: a later one for the same seat is dropped, so the cards cannot
        // change after they have been shown.
        if (IsFilled)
            return;

        // The numbers are stored as sent and only the properties bring them into range, so read
        // those rather than the fields.
        character.Value = profile.Character;
        (equipment1.Value, equipment2.Value, equipment3.Value) = (
            profile.Equipment1,
            profile.Equipment2,
            profile.Equipment3
        );
        (id.Value, name.Value) = (Tidy(profile.PlayerId), Tidy(profile.PlayerName));
        (stars.Value, badge.Value, rank.Value, trophies.Value) = (
            profile.StarLevel,
            profile.Badge,
            profile.Rank,
            profile.Trophies
        );
    }

    Steps ReadyUp()
    {
        // Taken before the first wait, so the 2 seconds of ReadyDelay count towards the 30.
        float deadline = Time.RealNow + LoadPatience;
        yield return Wait.RealSeconds(ReadyDelay);

        Connection match = Connection.Conn_Singleton;
        (int arena, int level) = (LevelNames.ArenaOf(match.PlayScene), LevelNames.LevelOf(match.PlayScene));
        // Only a definite false keeps the loop going; without a LoadingController the comparison
        // fails and the seat reports ready.
        while (LoadingController.instance?.isLevelLoaded(arena, level) == false)
        {
            if (Time.RealNow > deadline)
            {
                match.Abandon(Texts.Get("text.levelnotloaded"));
                yield break;
            }
            yield return Wait.RealSeconds(ReadyCheckPeriod);
        }
        ReportReady();
    }

    static void RpcCalledOff()
    {
        if (!Network.IsHost)
            Connection.Conn_Singleton.Abandon(Connection.PlayerLeftDuringLobby);
    }

    void DismissIfIdle()
    {
        if (!IsReady)
            LobbyManager.Dismiss(this);
    }
}
