/*
 * Fills one row of the agency search from a record and keeps that record, so that ShowInfo can
 * open the agency's page; SetUpItem must therefore run first.
 */
namespace Vantor.Game;

/// <summary>An agency in the list of agencies.</summary>
public sealed class AgencyItem : Component
{
    public Label agencyName = null!;
    public Label rank = null!;
    public Label totalTrophies = null!;
    public Label userCount = null!;

    BackendRecord? agency;

    public void SetUpItem(BackendRecord record)
    {
        agency = record;
        // A record without a rank falls back to Unranked and shows "---", while rank 7 shows "#7".
        int rankNumber = record.Number(AgencyFields.Rank, AgencyFields.Unranked);
        Node.Name = agencyName.Text = record.Text(AgencyFields.Name);
        rank.Text = rankNumber == AgencyFields.Unranked ? "---" : $"#{rankNumber}";
        totalTrophies.Show(record.Number(AgencyFields.Trophies));
        userCount.Text = $"{record.Number(AgencyFields.Members)}/{AgencySummary.LimitOf(record)}";
    }

    public void ShowInfo() => Agency.instance?.OpenAgencyStatsPage(agency!);
}
