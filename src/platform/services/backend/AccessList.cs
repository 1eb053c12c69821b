namespace Vantor.Platform;

/// <summary>Who may read and who may change a record, as user ids. It is fixed when the record is created.</summary>
public sealed record AccessList(IReadOnlyList<string> Readers, IReadOnlyList<string> Writers)
{
    const string Everyone = "*";

    public static AccessList Public { get; } = new([Everyone], [Everyone]);

    public static AccessList Only(params string[] userIds) => new(userIds, userIds);

    public static AccessList PublishedBy(string userId) => new([Everyone], [userId]);
}
