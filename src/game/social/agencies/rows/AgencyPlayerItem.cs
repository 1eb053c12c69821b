namespace Vantor.Game;

/// <summary>A player in the player search, or a member on an agency's page.</summary>
public sealed class AgencyPlayerItem : Component
{
    public PlayerView player = null!;
    public Label rankText = null!;

    /// <summary>Adds a row for each player, but for the placeholders of computer-driven seats.</summary>
    public static void List(AgencyPlayerItem template, ScrollView list, IEnumerable<BackendRecord> users, bool ranked)
    {
        foreach ((int index, BackendRecord user) in users.Where(IsListed).Index())
            template.Copy(list.content.Node).Initialize(user, ranked ? index + 1 : null);

        static bool IsListed(BackendRecord user) =>
            !user.Username.Contains("AI Player") && !user.Username.Contains("---");
    }

    void Initialize(BackendRecord record, int? rank)
    {
        Node.Name = record.Username;
        player.Show(record);
        rankText.Node.Active = rank is not null;
        rankText.Text = $"{rank}";
    }
}
