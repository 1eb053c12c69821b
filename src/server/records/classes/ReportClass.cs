namespace Vantor.Server;

/// <summary>Something that a player tells the operators. Once sent, no player can read, change or delete it.</summary>
sealed class ReportClass : RecordClass
{
    public ReportClass(string name, string table, string author, params string[] texts)
        : base(name, table)
    {
        Author = author;
        Declare(FieldType.User, author);
        Declare(FieldType.Text, texts);
    }

    protected override string Author { get; }

    public override Access AccessTo(Record record) => Access.Nobody;
}
