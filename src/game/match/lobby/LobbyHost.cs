namespace Vantor.Game;

/// <summary>Fills the seats that no person has taken with computer-driven runners.</summary>
public sealed class LobbyHost : Component
{
    const float WaitForLateJoiners = 5;

    static LobbyHost? s_instance;

    public static LobbyHost Instance =>
        s_instance = s_instance.OrNull() ?? Node.Create(nameof(LobbyHost)).Add<LobbyHost>();

    /// <summary>Keeps a fill that was meant for one match out of the next.</summary>
    public static void Cancel() => s_instance?.StopAllRoutines();

    public void AddAI(float time, bool isOffline) => Run(AddAITimer(time, isOffline));

    static Steps AddAITimer(float length, bool isOffline)
    {
        yield return Wait.Seconds(length);
        LobbyManager.HideMatch();

        Connection match = Connection.Conn_Singleton;
        if (!isOffline && match.PlayerCount < LobbyManager.MaxPlayers)
            yield return Wait.Seconds(WaitForLateJoiners);
        for (int seat = match.PlayerCount; seat < LobbyManager.MaxPlayers; seat++)
            match.AddLocalPlayer();
        match.ResetLobbying();
    }
}
