namespace Vantor.Server;

/// <summary>Anyone reads the configuration, even before signing in. Operators write it with <c>./serve config</c>.</summary>
sealed class ConfigClass : RecordClass
{
    /// <summary>There is one record, which a query without conditions reads whole.</summary>
    public ConfigClass()
        : base(Classes.Config, "config") => Index([]);

    public override Access AccessTo(Record record) => new(Access.Everyone, Writers: "");

    public override bool TakesChangesFrom(string callerId, Record record) => false;
}
