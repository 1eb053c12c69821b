/*
 * Two befriended peers share one simulated world, and a fault on the host's requests for the
 * invitation record decides the outcome. One lost request must still lead to a shared race;
 * refusal must lead to a message, a closed lobby and no call on the friend's side.
 */
namespace Vantor.Game.Tests;

/// <summary>A challenge reaches the friend it calls, or its host hears that it could not.</summary>
public sealed class ChallengeInvitationTests
{
    const string Post = "POST /v1/records/" + Classes.Invitation;

    [Fact]
    public void A_friend_whose_invitation_is_lost_once_on_the_way_is_still_called_and_both_race()
    {
        using World world = Friends(out Peer fox, out Peer hare);
        fox.Fault = ServerFaultTests.Once(Post, RequestFault.LoseRequest);
        fox.Click("Challenge");
        fox.Click("challenge.send");

        fox.StartChallengeWith(hare);
    }

    [Fact]
    public void A_host_whose_invitation_the_server_turns_down_is_told_and_its_lobby_closes()
    {
        using World world = Friends(out Peer fox, out Peer hare);
        // The refusal answers each matching request, not just the first, so sending again cannot
        // get the invitation through.
        fox.Fault = made => made.StartsWith(Post, StringComparison.Ordinal) ? RequestFault.TooBusy : RequestFault.None;
        fox.Click("Challenge");
        fox.Click("challenge.send");
        fox.ConfirmCards();

        fox.WaitToSee("text.challengenotsent");
        fox.WaitUntil(() => !Network.IsActive && !MenuControl.instance.charSel.lobbyUI.Node.Active);
        Assert.True(fox.CanClick("selection.search"));
        // Without these extra seconds, an invitation still on its way would go unnoticed by the
        // check below.
        world.RunFor(5);
        Assert.False(hare.CanClick("challenge.accept"));
    }

    static World Friends(out Peer fox, out Peer hare)
    {
        World world = World.WithPlayers(2, new Agent { StarLevel = 3 });
        (fox, hare) = (world[0], world[1]);
        fox.Befriend(hare);
        return world;
    }
}
