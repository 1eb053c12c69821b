namespace Vantor.Server;

/// <summary>Who may read and who may write a record: user ids separated by spaces, or "*" for everyone.</summary>
readonly record struct Access(string Readers, string Writers)
{
    public const string Everyone = "*";

    public static Access Public => new(Everyone, Everyone);
    public static Access Nobody => new("", "");

    public static Access Only(params string[] userIds) => new(string.Join(' ', userIds), string.Join(' ', userIds));

    public bool LetsRead(string userId) => Holds(Readers, userId);

    public bool LetsWrite(string userId) => Holds(Writers, userId);

    /// <summary>A record's creator may shut more people out than its class does, but let nobody else in.</summary>
    public Access NarrowedTo(AccessRequest? asked) =>
        asked is null ? this : new(Narrow(Readers, asked.Read), Narrow(Writers, asked.Write));

    static string Narrow(string allowed, IReadOnlyList<string> asked) =>
        asked.Contains(Everyone)
            ? allowed
            : string.Join(' ', asked.Where(id => Record.IsId(id) && Holds(allowed, id)).Distinct());

    static bool Holds(string list, string userId) =>
        list == Everyone || (userId is not "" && list.Split(' ').Contains(userId));
}
