namespace Vantor.Server;

/// <summary>Something that a player tells the operators. Once sent, no player can read, change or delete it.</summary>
sealed class ReportClass : RecordClass
{
    /// <summary>Reports are kept for a month and never read by players, so a long one is a way to fill the disk.</summary>
    const int LongestText = 1024;

    public ReportClass(string name, string table, string author, params string[] texts)
        : base(name, table)
    {
        Author = author;
        Declare(FieldType.User, author);
        Declare(FieldType.TextOfBytes(LongestText), texts);
    }

    protected override string Author { get; }

    public override bool IsReadByEveryone => false;

    public override Access AccessTo(Record record) => Access.Nobody;
}
