/*
 * Floods the sign-in and push requests of one of two players without end, and checks that its game
 * reports a hitch, reaches the menu and tries the push stream again. With the fault lifted, a gift
 * from the other player must still reach it as a banner.
 */
namespace Vantor.Game.Tests;

/// <summary>A server that answers without end neither fills the game's memory nor stops it.</summary>
public sealed class HostileServerTests
{
    const string Push = "GET /v1/push";

    [Fact]
    public void A_sign_in_and_a_push_stream_that_never_end_are_a_technical_hitch_and_the_game_goes_on()
    {
        using World world = World.WithPlayers(2, new Agent { StarLevel = 3, Copies = 3 });
        (Peer fox, Peer hare) = (world[0], world[1]);

        hare.Fault = request => request is "POST /v1/logins" or Push ? RequestFault.Flood : RequestFault.None;
        hare.Restart();
        hare.WaitToSee("text.signinhitch", within: 30);
        hare.WaitForMenu();
        world.RunUntil(() => hare.Requests.Count(request => request == Push) >= 2, 30, "a push stream begun again");

        hare.Fault = null;
        // Read out here because the lambda below runs in the other player's game and can carry
        // only the plain string there.
        string name = hare.Name;
        fox.Run(() => Backend.SendGift(name, new() { [CardNames.Pibbert] = 1 }, cardRequest: null, done: _ => { }));
        world.RunUntil(() => hare.CanClick("Banner"), 30, "a gift banner after the flood");
    }
}
