/*
 * Lets a player found an agency once 24 hours have passed since the last one. Opening the dialog
 * disables the button until a proposed name arrives, and confirming sends the name shown to the
 * backend. Success leads to the agency's own view, failure brings the dialog back with the same
 * name.
 */
namespace Vantor.Game;

/// <summary>The dialog in which a player founds an agency under a name that the backend proposes.</summary>
public sealed class AgencyFounding : Component
{
    static readonly TimeSpan betweenFoundings = TimeSpan.FromHours(24);

    public Label AgencyCreateNameText = null!;
    public Button foundButton = null!;

    public void showCreateAgencyDialog()
    {
        if (Services.Clock.UtcNow - Backend.GetLastAgencyCreatedTime() < betweenFoundings)
        {
            MessageBox.Refuse("text.switch.cantcreateagency");
            return;
        }

        (AgencyCreateNameText.Text, foundButton.Interactable, Node.Active) = ("...", false, true);
        refreshAgencyName();
    }

    public void refreshAgencyName() =>
        Backend
            .GetRandomAgencyName()
            .Then(request =>
            {
                // A failure changes neither name nor button: after opening, "..." stays and cannot
                // be founded, while a name fetched earlier remains usable.
                if (request.Succeeded)
                    (AgencyCreateNameText.Text, foundButton.Interactable) = (request.Result, true);
                else
                    MessageBox.Say("agency.failed");
            });

    public void createAgencyAndJoin()
    {
        Node.Active = false;
        Backend.CreateAgencyAndJoin(
            AgencyCreateNameText.Text,
            founded =>
            {
                Node.Active = !founded;
                if (founded)
                    Agency.instance?.OpenMyAgency();
                else
                    MessageBox.Say("agency.failed");
            }
        );
    }
}
