namespace Vantor.Server;

/// <summary>What a reader of a row is sent: its public fields, with the hidden ones when the row is the reader's own.</summary>
sealed record ShownRow(string Id, string Body, string? Hidden)
{
    public string Whole => Hidden is null ? Body : $"{Body[..^1]},{Hidden[1..]}";

    public string To(string userId) => userId == Id ? Whole : Body;
}
