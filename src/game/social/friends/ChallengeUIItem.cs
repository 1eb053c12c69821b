namespace Vantor.Game;

/// <summary>One open race of the player's agency.</summary>
public sealed class ChallengeUIItem : Component
{
    public PlayerView sender = null!;

    BackendRecord challenge = null!;

    public void Initialize(BackendRecord record)
    {
        challenge = record;
        sender.Show(record.Reference("sender")!);
    }

    public void Accept()
    {
        
        MenuControl.instance.LoadLobby();
        Challenge.Instance.AcceptChallenge(challenge.LongNumber("room_network_id"), challenge.Text("level_name"));
    }

    public void Refresh()
    {
        Backend.PollChallengeNow();
        Friends.Instance?.RefreshChallengesList();
    }
}
