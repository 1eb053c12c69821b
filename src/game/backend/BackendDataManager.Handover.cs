namespace Vantor.Game;

// Most of what the device keeps is the device's: its id, its sounds, its tutorials, its adverts. What is the agent's
// own (winnings not yet paid, mission counters and claims, untaken gifts, the day's gifts sent, the cards last picked)
// waits on the device for that agent while another plays on it, so that nothing one agent earned or owes is paid to
// the other, and the first has it back when it signs in here again.
public sealed partial class BackendDataManager
{
    /// <summary>The agent whose own values are the ones in play on the device.</summary>
    const string HolderKey = "agentOwnValuesHolder";

    static readonly HashSet<string> AgentsOwnKeys =
    [
        RaceCoinsKey,
        OwedExperienceKey,
        MissionSeenKey,
        MissionNoticeKey,
        UntakenPushRewardsKey,
        UnansweredVoucherKey,
        GiftsSentKey,
        GiftDayKey,
        DefaultCharacterKey,
    ];

    static bool IsAgentsOwn(string key) =>
        AgentsOwnKeys.Contains(key)
        || key.StartsWith(DefaultEquipmentKey, StringComparison.Ordinal)
        || key.StartsWith(MissionController.KeyPrefix, StringComparison.Ordinal)
        || key.EndsWith(FriendCollectedSuffix, StringComparison.Ordinal);

    /// <summary>Sets aside what the last agent on the device left, when the device now holds another.</summary>
    static void GiveTheDeviceToItsAgent()
    {
        string agent = Credentials.AgentName;
        if (agent.Length == 0)
            return;
        string holder = Local.GetString(HolderKey);
        // A device that never recorded a holder has had one agent only, whose values these are.
        if (holder.Length > 0)
            Local.HandOver(holder, agent, IsAgentsOwn);
        Local.SetString(HolderKey, agent);
    }
}
