namespace Vantor.Game;

// TODO(server): delete each of these as the real one lands.
public sealed partial class BackendDataManager
{
    public Steps SendChallengeInvitation(long room, string level)
    {
        yield break;
    }

    public Steps SendChallengeInvitation(IReadOnlyList<BackendRecord> users, long room, string level)
    {
        yield break;
    }

    public void SendChat(int mainType, string text, string cardCode, Action<bool>? callback) { }
}
