/*
 * Puts several simulated devices into one world and checks which agent each ends up with, and with
 * what coins, after an account link, a changed password or an ended session. A test builds a
 * World, drives its Peers by clicks and typed text or by code run inside the game, lets the world
 * run, and then compares what the device reports through Get with what AgentField reads from the
 * server. SignInToGameService brings a peer to the link's popup, where the test chooses a side or
 * types a password. SecondDevice puts one agent on two devices, so that ChangePassword on the
 * first ends the session of the second. The request log and the faults set on a peer show how
 * often a device tries and what it does when an answer is missing.
 */
namespace Vantor.Game.Tests;

[RunsLong]
public class AccountLinkTests
{
    /// <summary>
    /// The peers share this one gamer, so the first to set a password makes the link, and the next
    /// to sign in meets the collision popup with its local and remote choices.
    /// </summary>
    const string Gamer = "pickle rider";
    const string Passphrase = "green and crunchy";
    const string Password = "secret1";

    [Fact]
    public void An_agent_moves_to_a_second_device_through_the_account_link()
    {
        using var world = new World();
        // The two agents differ in each value checked later: 777 coins against 5, and 12 races won
        // against 4 obstacles hit. A mixture of the two after the takeover would show.
        Peer first = world.AddPlayer(new Agent { Coins = 777 });
        string agent = first.Get(() => Backend.GetPlayerName());
        first.Run(() => AchievementController.Instance.SetEntry(AchievementEntry.winRace, 12, saveToDisk: true));
        SignInToGameService(first);
        first.Type(Password);
        first.Click("link.set.go");
        first.WaitToSee("text.loggedin");

        Peer second = world.AddPlayer(new Agent { Coins = 5, StarLevel = 8 });
        second.Run(() => AchievementController.Instance.SetEntry(AchievementEntry.batObstacles, 4, saveToDisk: true));
        SignInToGameService(second);
        second.Click("Choose link.collision.remote");
        // The refused try comes first and must leave the device with its own agent, which the name
        // check below confirms before the right password is given.
        second.Type("wrong password");
        second.Click("link.take.go");
        second.WaitToSee("text.wrongpassword");
        Assert.NotEqual(agent, second.Get(() => Backend.GetPlayerName()));

        // The message of the refusal covers the popup, and the password field has to be chosen
        // again before the next text is typed.
        second.Click("Dismiss");
        second.Click("link.password");
        second.Type(Password);
        second.Click("link.take.go");
        second.WaitForMenu();
        Assert.Equal((agent, 777), second.Get(() => (Backend.GetPlayerName(), Backend.GetCoins())));
        // The arenas that this device's own agent had opened are not the one taken over's.
        Assert.Equal(1, second.Get(() => MenuControl.MaxArena));

        // A restart reads the counts afresh. The 12 must have come over with the agent, and the 4
        // that was saved on this device must read 0, not be added or kept.
        second.Restart();
        second.WaitForMenu();
        Assert.Equal(
            (agent, 12, 0),
            second.Get(() =>
                (Backend.GetPlayerName(), Counted(AchievementEntry.winRace), Counted(AchievementEntry.batObstacles))
            )
        );
    }

    /// <summary>
    /// The agent on a device owes itself the coins and stars of a race not yet paid, counts towards a mission, and has a
    /// friend's invitation waiting behind the link's popup. The agent it takes over gets none of them, and the first
    /// one has them back when it signs in on the device again.
    /// </summary>
    [Fact]
    public void An_agent_taken_over_through_the_link_gets_nothing_that_the_device_kept_for_the_one_before()
    {
        using var world = new World();
        world.Configure("MissionCode4", $"{MissionEntry.DistanceRun}");
        // The mission needs 5 and the device adds only 3, so it stays unfinished and its score can
        // tell the agents apart: 0 for the one taken over, 3 for the device's own.
        world.Configure("MissionCount4", 5);
        world.Configure("MissionPrizeCode4", "c40");
        Peer first = world.AddPlayer(new Agent { Coins = 777 });
        string agent = first.Get(() => Backend.GetPlayerName());
        SignInToGameService(first);
        first.Type(Password);
        first.Click("link.set.go");
        first.WaitToSee("text.loggedin");

        Peer second = world.AddPlayer(new Agent { Coins = 5 });
        (string own, string ownPassword) = second.Get(() => (Credentials.AgentName, Credentials.Password));
        second.Run(() =>
        {
            Backend.RaceCoinsToAward = 300;
            Backend.RaceEXPToAward = 40;
            MissionController.Instance.AddEntry(MissionEntry.DistanceRun, 3);
        });
        SignInToGameService(second);
        second.Click("Choose link.collision.remote");
        // Opened after the choice and before the password, so the invitation is already waiting at
        // the moment the agent changes.
        second.Run(() => MenuControl.instance.OpenChallengePopup(4242, "Arena1Level3", "Fennec"));
        second.Type(Password);
        second.Click("link.take.go");
        second.WaitForMenu();
        // Gives a payment to the wrong agent time to land; a check made at once could pass before
        // the coins had moved.
        world.RunFor(5);

        Assert.Equal(777, world.AgentField(agent, UserFields.Coins)?.AsWhole());
        Assert.Equal(
            (agent, 777, 0, 0, false),
            second.Get(() =>
                (
                    Backend.GetPlayerName(),
                    Backend.GetCoins(),
                    Backend.GetStarExperience(),
                    MissionController.Instance.GetMission(0)!.Score,
                    MenuControl.instance.challengePopup.Active
                )
            )
        );

        // What waits for the first agent waits in the save file, across a restart.
        second.Restart();
        second.WaitForMenu();
        second.Run(() => Backend.DeleteLocalLink(own, ownPassword).Then(_ => Backend.StartOver()));
        // The pattern is false while Instance is null, so the wait holds through the start over,
        // and the name is asked for only once a sign-in is done.
        second.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true } && Backend.GetPlayerName() == own);
        second.WaitForMenu();
        world.RunFor(5);
        // The device's own agent had 5 coins and was owed 300, which makes 305, and its 40 stars
        // arrive with them. The other agent must still hold 777.
        Assert.Equal((305, 40), (world.AgentField(own, UserFields.Coins)?.AsWhole(), Experience(own)));
        Assert.Equal(3, second.Get(() => MissionController.Instance.GetMission(0)!.Score));
        Assert.Equal(777, world.AgentField(agent, UserFields.Coins)?.AsWhole());

        // A field the server does not hold gives null, which fails the comparison and is not
        // mistaken for zero.
        long? Experience(string name) => world.AgentField(name, UserFields.StarLevelExperience)?.AsWhole();
    }

    [Fact]
    public void A_new_agent_made_after_the_last_one_was_lost_is_paid_nothing_the_lost_one_was_owed()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 500 });
        // The restart below is meant to fail its sign-in, and the world has to run on past that
        // error.
        world.StopsAtErrors = false;
        Peer player = world[0];
        (string lost, string password) = player.Get(() => (Credentials.AgentName, Credentials.Password));
        player.Run(() =>
        {
            // The debt is set while the agent is still signed in, so it belongs to that agent.
            // Then both secrets are overwritten, since either a valid session or the password
            // would sign the agent in again and no new one would be made.
            Backend.RaceCoinsToAward = 300;
            Services.Secrets.Set("passWord", "");
            Services.Secrets.Set("sessionToken", "");
        });
        player.Restart();
        player.WaitToSee("text.agentlost");
        player.Click("intro.skip", within: 20);
        player.WaitUntil(() => AgentSetup.Instance!.play_Button.Interactable);
        player.Click("intro.play");
        // Waiting for a different name matters: the debt read next must be the new agent's, not
        // the lost one's.
        player.WaitUntil(() => Backend.IsSignedIn && Backend.GetPlayerName() != lost);
        Assert.Equal(0, player.Get(() => Backend.RaceCoinsToAward));

        // The credentials read at the start bring the lost agent back. Its 500 coins plus the 300
        // owed make 800, so the debt was held for it and not dropped when the new agent was made.
        player.Run(() => Backend.DeleteLocalLink(lost, password).Then(_ => Backend.StartOver()));
        player.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true } && Backend.GetPlayerName() == lost);
        player.WaitForMenu();
        world.RunFor(5);
        Assert.Equal(800, world.AgentField(lost, UserFields.Coins)?.AsWhole());
    }

    /// <summary>
    /// First throws when no set has the entry, so a missing achievement does not pass as a count of
    /// zero. The cast drops any fraction of the count.
    /// </summary>
    static int Counted(AchievementEntry entry) =>
        (int)AchievementController.Instance.achievementList.First(set => set.entry == entry).countReached;

    [Fact]
    public void Keeping_this_agent_takes_the_link_over_and_a_short_password_is_refused()
    {
        using var world = new World();
        Peer first = world.AddPlayer();
        SignInToGameService(first);
        first.Type(Password);
        first.Click("link.set.go");
        first.WaitToSee("text.loggedin");

        Peer second = world.AddPlayer();
        string agent = second.Get(() => Backend.GetPlayerName());
        SignInToGameService(second);
        second.Click("Choose link.collision.local");
        // Four characters are refused and the five of the next try are accepted, which pins the
        // shortest allowed length at five.
        second.Type("four");
        second.Click("link.set.go");
        second.WaitToSee("text.passwordtooshort");
        second.Click("Dismiss");
        second.Click("link.password");
        second.Type("fives");
        second.Click("link.set.go");
        second.WaitToSee("text.loggedin");

        // The third device proves where the link points now: taking the remote side with the
        // second device's password must give the second device's agent, not the first's.
        Peer third = world.AddPlayer();
        SignInToGameService(third);
        third.Click("Choose link.collision.remote");
        third.Type("fives");
        third.Click("link.take.go");
        third.WaitForMenu();
        Assert.Equal(agent, third.Get(() => Backend.GetPlayerName()));
    }

    /// <summary>
    /// With LoseRequest the server never sees the change and the old password stays right; with
    /// LoseAnswer it has made the change and only the new one is right. The device sees the same
    /// silence in both cases and has to find out which password holds.
    /// </summary>
    [Theory]
    [InlineData(RequestFault.LoseRequest, false)]
    [InlineData(RequestFault.LoseAnswer, true)]
    public void A_password_change_that_was_not_answered_still_signs_the_agent_in_with_the_right_password(
        RequestFault fault,
        bool serverHasIt
    )
    {
        using var world = World.WithPlayers(1);
        world.StopsAtErrors = false;
        Peer player = world[0];
        string agent = player.Get(() => Backend.GetPlayerName());
        SignInToGameService(player);
        // Only saves of the user's record are hit, so the sign-in to the game service and other
        // requests still get through.
        player.Fault = request =>
            request.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal) ? fault : RequestFault.None;
        player.Type(Password);
        player.Click("link.set.go");
        player.WaitToSee("text.linkfailed");
        player.Fault = null;

        player.Click("Dismiss");
        // These 10 coins come on top of the 100 the agent starts with, hence the 110 below, and
        // show that play and saving go on after the failed change.
        player.Run(() => Backend.AwardCoins(10));
        world.RunFor(2);

        // Without the session of this run, only the right password signs in.
        player.Run(() => Services.Secrets.Set("sessionToken", ""));
        player.Restart();
        player.WaitForMenu();
        player.Click("Agent");

        Assert.False(player.Sees("text.loggedin"));
        // The sign-in must have settled on one password: the new one is stored only where the
        // server has it, and DoubtfulPassword ends empty in both cases.
        Assert.Equal(
            (agent, 110, serverHasIt, ""),
            player.Get(() =>
                (
                    Backend.GetPlayerName(),
                    Backend.GetCoins(),
                    Credentials.Password == Password,
                    Credentials.DoubtfulPassword
                )
            )
        );
    }

    [Fact]
    public void A_password_that_the_server_turns_away_ends_the_tries_with_a_word_to_the_player_and_is_kept()
    {
        using var world = World.WithPlayers(1);
        world.StopsAtErrors = false;
        Peer player = world[0];
        (string agent, string password) = player.Get(() => (Backend.GetPlayerName(), Credentials.Password));
        // The agent's name stays right while its password is wrong and its session is gone, so the
        // restart has to log in and is turned away.
        player.Run(() =>
        {
            Services.Secrets.Set("sessionToken", "");
            Credentials.Keep(Backend.GetPlayerName(), "not the password");
        });
        player.Restart();

        player.WaitToSee("dialog.signedout.title");
        int LogIns() => player.Requests.Count(request => request == "POST /v1/logins");
        // Counted once the dialog is up, so the tries of the start itself are included. Thirty
        // seconds more would take in retries made after growing waits of 5 and 10 seconds, and
        // none may come.
        int tried = LogIns();
        world.RunFor(30);
        Assert.Equal(tried, LogIns());
        Assert.Equal(
            (agent, "not the password", false),
            player.Get(() => (Credentials.AgentName, Credentials.Password, Backend.IsSignedIn))
        );

        // Nothing was forgotten, so a later start tries again.
        player.Run(() => Credentials.Keep(agent, password));
        player.Restart();
        player.WaitForMenu();
        Assert.Equal(agent, player.Get(() => Backend.GetPlayerName()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_device_whose_session_ended_elsewhere_signs_in_again_or_says_that_it_cannot(bool knowsNewPassword)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 500 });
        world.StopsAtErrors = false;
        (Peer first, Peer second, string agent) = SecondDevice(world);

        // Stored before the change, while the open session still holds and no password is needed.
        // It is used only when that session has ended.
        if (knowsNewPassword)
            second.Run(() => Credentials.Keep(agent, Password));
        first.Run(() => Backend.ChangePassword(Password));
        world.RunFor(1);
        // The device learns that its session ended from the save this award causes. If it can sign
        // in again the save goes through, 500 + 25 = 525; if not, the server stays at 500.
        second.Run(() => Backend.AwardCoins(25));
        world.RunFor(2);

        Assert.Equal(!knowsNewPassword, second.Sees("dialog.signedout.title"));
        Assert.Equal(knowsNewPassword ? 525 : 500, (int)world.AgentField(agent, UserFields.Coins)!);
        int LogIns() => second.Requests.Count(request => request == "POST /v1/logins");
        int tried = LogIns();
        // One more award must cause no login in either case: the new session still holds, or the
        // refused password is not tried again.
        second.Run(() => Backend.AwardCoins(1));
        world.RunFor(2);
        Assert.Equal(tried, LogIns());
    }

    [Fact]
    public void A_device_whose_session_ended_while_the_server_is_busy_signs_in_again_after_growing_waits()
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 500 });
        (Peer first, Peer second, string agent) = SecondDevice(world);
        second.Run(() => Credentials.Keep(agent, Password));
        int LogIns() => second.Requests.Count(request => request == "POST /v1/logins");
        int before = LogIns();

        (int told, bool shown) = (0, false);
        // Counts only the change from hidden to shown, so a message that stays up for many steps
        // counts as one, while one that goes and comes back counts as two.
        world.Stepping += () =>
        {
            bool shows = second.Sees("text.signinfailed");
            told += shows && !shown ? 1 : 0;
            shown = shows;
        };

        second.Fault = made => made == "POST /v1/logins" ? RequestFault.TooBusy : RequestFault.None;
        first.Run(() => Backend.ChangePassword(Password));
        world.RunFor(1);
        second.Run(() => Backend.AwardCoins(25));
        world.RunFor(60);
        // Tries after 0, 5, 15 and 35 seconds, not one in every frame; the player, who plays on, is told once.
        Assert.InRange(LogIns() - before, 3, 5);
        Assert.Equal(1, told);

        second.Fault = null;
        // The waits of 5, 10 and 20 seconds double, so the next would put a try at about 75
        // seconds. Eighty more seconds reach well past that, and the 25 coins held back meanwhile
        // must then arrive.
        world.RunFor(80);
        Assert.Equal(525, (int)world.AgentField(agent, UserFields.Coins)!);
        Assert.False(second.Sees("dialog.signedout.title"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_signed_out_device_signs_in_with_the_new_password_typed_into_its_dialog(bool isPlaying)
    {
        using var world = World.WithPlayers(1, new Agent { Coins = 500 });
        (Peer first, Peer second, string agent) = SecondDevice(world);
        first.Run(() => Backend.ChangePassword(Password));
        world.RunFor(1);
        // There are two ways to the dialog: a save that meets the ended session during play, or a
        // start that has only the old password to offer.
        if (isPlaying)
            second.Run(() => Backend.AwardCoins(25));
        else
        {
            // Without the session of the last run, the start meets the old password alone.
            second.Run(() => Services.Secrets.Set("sessionToken", ""));
            second.Restart();
        }
        second.WaitToSee("dialog.signedout.title");

        // A wrong password must leave the dialog usable, so that the right one can follow without
        // a restart.
        SignInFromDialog(second, "not the password");
        second.WaitToSee("text.wrongpassword");
        SignInFromDialog(second, Password);
        second.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true } && Credentials.Password == Password);
        world.RunFor(2);

        Assert.False(second.Sees("dialog.signedout.title"));
        // The 25 coins awarded while signed out are kept and sent after the sign-in. Server and
        // device are both checked, as either alone could hide a lost or doubled award.
        int coins = isPlaying ? 525 : 500;
        Assert.Equal(coins, (int)world.AgentField(agent, UserFields.Coins)!);
        Assert.Equal(coins, second.Get(() => Backend.GetCoins()));
    }

    [Fact]
    public void A_device_without_a_stored_password_whose_session_ended_says_so_and_stops_until_given_the_new_one()
    {
        using var world = World.WithPlayers(1);
        (Peer first, Peer second, string agent) = SecondDevice(world);
        // Only the password goes. The session still works until the first device changes the
        // password, and after that the device has nothing left to sign in with.
        second.Run(() => Services.Secrets.Set("passWord", ""));
        int coins = (int)world.AgentField(agent, UserFields.Coins)!;

        first.Run(() => Backend.ChangePassword(Password));
        world.RunFor(1);
        second.Run(() => Backend.AwardCoins(25));
        second.WaitToSee("dialog.signedout.title");
        // Lets saves already on their way come to an end, so that the count taken next is at rest.
        world.RunFor(6);

        // Each save that the server turns away ends the session again, and must not start another.
        int Saves() =>
            second.Requests.Count(request => request.StartsWith("PATCH /v1/records/User", StringComparison.Ordinal));
        int saves = Saves();
        world.RunFor(10);
        Assert.Equal(saves, Saves());

        // What was turned away goes once the player gives the new password.
        SignInFromDialog(second, Password);
        world.RunFor(2);
        Assert.Equal(coins + 25, (int)world.AgentField(agent, UserFields.Coins)!);
    }

    [Fact]
    public void A_start_whose_sign_in_is_refused_says_so_and_stops_saying_that_it_connects()
    {
        using var world = World.WithPlayers(1);
        (Peer first, Peer second, string _) = SecondDevice(world);
        first.Run(() => Backend.ChangePassword(Password));
        world.RunFor(1);
        second.Run(() => Services.Secrets.Set("sessionToken", ""));

        second.Restart();
        second.WaitToSee("dialog.signedout.title");
        // Dismisses the dialog without giving a password. The device stays signed out, and even so
        // the blocker that shows a connection being tried must be down.
        second.Click("dialog.ok");
        world.RunFor(3);
        Assert.False(second.Get(() => TransitionAnimator.Instance!.TryingToConnectBlocker.Active));
    }

    /// <summary>Signs the first player's agent in on a device of its own.</summary>
    static (Peer First, Peer Second, string Agent) SecondDevice(World world)
    {
        Peer first = world[0];
        (string agent, string password) = first.Get(() => (Credentials.AgentName, Credentials.Password));
        // The credentials are stored as the device starts, so its first sign-in finds the existing
        // agent.
        Peer second = world.AddDevice().Start(() => Credentials.Keep(agent, password));
        // Both devices need a live session when this returns, as the tests go on to end the second
        // one by a password change on the first.
        second.WaitUntil(() => BackendDataManager.Instance is { IsSignedIn: true });
        return (first, second, agent);
    }

    /// <summary>
    /// Does not wait for the outcome, because callers expect a refusal in one case and a sign-in in
    /// another. The field is chosen anew on each call, so it can follow a refused try.
    /// </summary>
    static void SignInFromDialog(Peer player, string password)
    {
        player.Click("dialog.signedout.password");
        player.Type(password);
        player.Click("dialog.signedout.go");
    }

    /// <summary>Leaves the game at the popup that follows the game service's sign-in.</summary>
    static void SignInToGameService(Peer player)
    {
        player.Click("Agent");
        player.Click("options.link");
        // The sheet opens ready for the gamer's name, so only the passphrase needs a click before
        // typing. The second at the end lets the popup come up, and callers type or choose in it
        // straight away.
        player.Type(Gamer);
        player.Click("sheet.gamer.passphrase");
        player.Type(Passphrase);
        player.Click("sheet.gamer.go");
        player.World.RunFor(1);
    }
}
