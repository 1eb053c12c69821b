namespace Vantor.Online;

static class Sheet
{
    /// <summary>Fails while the game has no sheets to show.</summary>
    public static Operation<T> Show<T>(Func<ISheets, Operation<T>> show) =>
        Services.Sheets is { } sheets
            ? show(sheets)
            : Operation.From(Task.FromException<T>(new InvalidOperationException("There is no sheet to show.")));
}
