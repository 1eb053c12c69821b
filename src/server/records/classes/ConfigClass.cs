namespace Vantor.Server;

/// <summary>Anyone reads the configuration, even before signing in. Operators write it with <c>./serve config</c>.</summary>
sealed class ConfigClass() : RecordClass(Classes.Config, "config")
{
    public override Access AccessTo(Record record) => new(Access.Everyone, Writers: "");

    public override bool TakesChangesFrom(string callerId, Record record) => false;
}
