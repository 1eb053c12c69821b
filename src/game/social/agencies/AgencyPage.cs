/*
 * Shows one agency with its members and lets the player join or leave it. Open picks which of the
 * two buttons is visible and starts LoadMembers, which keeps both disabled until the members have
 * been asked for. The length of that list sets isFull, which Join reads. Join and Leave close the
 * popup at once and hand over to the agency tab.
 */
namespace Vantor.Game;

/// <summary>The popup that lists any agency's members, and offers to join or to leave it.</summary>
public sealed class AgencyPage : Component
{
    public AgencySummary summary = null!;
    public ScrollView memberList = null!;
    public AgencyPlayerItem memberRow = null!;
    public Node loading = null!;
    public Button joinButton = null!;
    public Button leaveButton = null!;

    BackendRecord? currentAgency;
    Routine? download;
    bool isFull;

    public void Open(BackendRecord agency)
    {
        currentAgency = agency;
        Node.Active = true;
        leaveButton.Node.Active = agency.Id == Backend.GetMyAgency()?.Id;
        joinButton.Node.Active = !leaveButton.Node.Active;
        // Joining takes a member out of the agency it is in, which the button must not hide.
        joinButton.Node.GetInChildren<Label>()!.Key = Backend.HasAgency() ? "agency.move" : "agency.join";
        // Without the stop, a slow answer for the agency opened before could fill this one's list.
        download?.Stop();
        download = Run(LoadMembers(agency));
    }

    public void Join()
    {
        Node.Active = false;
        if (isFull)
            MessageBox.Refuse("text.switch.agencyfull");
        else
            Backend.JoinAgency(
                currentAgency!,
                joined =>
                {
                    if (joined == Joining.Joined)
                        Agency.instance?.OpenMyAgency();
                    else if (joined == Joining.AgencyFull)
                        MessageBox.Refuse("text.switch.agencyfull");
                    else
                        MessageBox.Say("agency.failed");
                }
            );
    }

    public void Leave()
    {
        Node.Active = false;
        // The membership is cleared on the local record before this returns, so the search opened
        // next already treats the player as having no agency.
        Backend.LeaveAgency();
        Agency.instance?.OpenAgencySearch();
    }

    Steps LoadMembers(BackendRecord agency)
    {
        // Shows the stored trophies and leaves the member counts blank; the second call below
        // replaces them with figures counted from the loaded list.
        summary.Show(agency, members: null);
        memberList.content.Node.DestroyChildren();
        (loading.Active, joinButton.Interactable, leaveButton.Interactable) = (true, false, false);

        Operation<BackendRecord[]> members = Backend.DownloadAgencyMembersList(agency);
        yield return members;
        (loading.Active, leaveButton.Interactable) = (false, true);
        // Leaving stays possible without the list, but joining does not, as isFull still holds the
        // value from an earlier load.
        if (members.Failed)
        {
            MessageBox.Say("agency.failed");
            yield break;
        }

        summary.Show(agency, members.Result);
        AgencyPlayerItem.List(memberRow, memberList, members.Result, ranked: true);
        // Counts the records as loaded, including those that List leaves out of the rows.
        isFull = members.Result.Length >= AgencySummary.LimitOf(agency);
        joinButton.Interactable = !isFull && !MenuControl.instance.agencyLock.Active;
    }
}
