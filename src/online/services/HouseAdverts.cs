namespace Vantor.Online;

/// <summary>Every placement shows the game's own clip.</summary>
sealed class HouseAdverts : IAdverts
{
    public bool IsReady(string placement) => Services.Sheets is not null;

    public Operation<AdvertResult> Show(string placement) => Sheet.Show(sheets => sheets.PlayAdvert());
}
