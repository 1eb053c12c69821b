namespace Vantor.Dev;

/// <summary>What scripts do and ask on the way into a race and out of it.</summary>
public static class Racing
{
    /// <summary>The search, the lobby and the start countdown together.</summary>
    public const float LongestStart = 45;
    public const float LongestRace = 240;

    const float JoinSpacing = 0.6f;

    extension(Peer peer)
    {
        public bool IsInMenu => peer.Get(() => Scenes.Active.Name == LevelNames.MenuScene && !Network.IsActive);
        public bool IsInArena => peer.Scene.StartsWith("Arena", StringComparison.Ordinal);
        public bool IsRacing =>
            peer.Get(() => RunnerControllerPlayer.MainRunnerController is { gameReady: true, HasFinished: false });
        public bool SeesResults => peer.Get(() => RaceEnd.Instance?.canvasGroup?.Alpha == 1);
        public int SeatsTaken => peer.Get(() => Connection.Conn_Singleton.PlayerCount);

        /// <summary>By seat; below 1 for a seat whose runner is not placed, or is gone.</summary>
        public int[] Places =>
            peer.Get(() =>
                Enumerable
                    .Range(0, LobbyManager.MaxPlayers)
                    .Select(seat => RunnerController.All.Find(runner => runner.lobbyId == seat)?.myFinalPosition ?? 0)
                    .ToArray()
            );

        /// <summary>Clicks through the prize and the popups that follow a race, until the home screen stays clear.</summary>
        public void CollectPrize()
        {
            const int QuietSeconds = 4;
            const int MostSeconds = 90;
            for ((int second, int quiet) = (0, 0); quiet < QuietSeconds; second++)
            {
                if (second > MostSeconds)
                    throw new ScriptFailure(peer.World, $"{peer} never got back to the home screen.");
                if (Array.Find(["Continue", "Close", "levelup.close", "rating.later"], peer.CanClick) is { } control)
                    peer.ClickAt(peer.PlaceOf(control)!.Value);
                quiet = peer.CanClick("Race") ? quiet + 1 : 0;
                peer.World.RunFor(1);
            }
        }

        /// <summary>Skips the menus for a race against three computer runners, and waits for its start.</summary>
        public void StartAlone(string scene)
        {
            peer.Run(() =>
            {
                Connection.Conn_Singleton.PlayScene = scene;
                Connection.Conn_Singleton.StartOfflineGame();
            });
            peer.World.RunUntil(() => peer.IsRacing, LongestStart);
        }

        /// <summary>Goes from the home screen into a public search for a level, and will play the race that follows.</summary>
        public void Search(string scene)
        {
            peer.WaitUntil(() => Backend.HasAIPlayers() && LoadingController.instance!.Connected());
            peer.Run(() =>
            {
                ScriptedRunner.Install();
                TrapSolver.Install();
            });
            peer.Click("Race");

            // The menu draws a level at random.
            peer.Run(() => Connection.Conn_Singleton.PlayScene = scene);
            peer.WaitUntil(() => CharacterSelection.IsArenaReady());
            peer.Click("selection.search");
        }
    }

    extension(World world)
    {
        /// <summary>Seats every player in one public match, of which the first is the host.</summary>
        public void SearchTogether(string scene = "Arena1Level3")
        {
            foreach (Peer peer in world.Peers)
            {
                peer.Search(scene);
                world.RunFor(JoinSpacing);
            }
        }
    }
}
