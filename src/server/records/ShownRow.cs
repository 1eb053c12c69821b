namespace Vantor.Server;

/// <summary>What a reader of a row is sent: its public fields, with the hidden ones when the row is the reader's own.</summary>
sealed record ShownRow(string Id, string Body, string? Hidden)
{
    /// <summary>All that a query reads: it has tested access already, and each column read costs a call.</summary>
    public const string Columns = "id, body, hidden";

    /// <summary>For reading rows, for the reason that <see cref="Row"/> gives.</summary>
    ShownRow()
        : this("", "", null) { }

    public string Whole => Hidden is null ? Body : $"{Body[..^1]},{Hidden[1..]}";

    public string To(string userId) => userId == Id ? Whole : Body;
}
