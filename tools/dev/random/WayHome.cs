namespace Vantor.Dev;

/// <summary>How a person who knows the game gets from wherever it stands back to the home screen, and into a race.</summary>
public static class WayHome
{
    const float MostSeconds = Racing.LongestStart + Racing.LongestRace + 60;
    const string RaceButton = "menu.race";

    // What a person presses to put a screen or a popup away, in the order they would look for it.
    static readonly string[] WaysBack =
    [
        "Continue",
        "Close",
        "levelup.close",
        "rating.later",
        "back",
        "Previous arena",
        "flag tab",
    ];

    extension(Peer peer)
    {
        // The agency's challenge button says "Race" too.
        bool IsHome => peer.IsInMenu && peer.CanClick(RaceButton);

        /// <summary>Puts every screen and popup away, and lets a race that is under way run to its end.</summary>
        public void GoHome()
        {
            World world = peer.World;
            for (float deadline = world.Seconds + MostSeconds; !peer.IsHome; world.RunFor(1))
            {
                if (world.Seconds > deadline)
                    throw new ScriptFailure(world, $"{peer} found no way back to the home screen.");
                if (peer.IsInArena)
                    continue;
                if (Array.Find(WaysBack, peer.CanClick) is { } way)
                    peer.ClickAt(peer.PlaceOf(way)!.Value);
                else
                    peer.Press(Key.Escape);
            }
        }

        /// <summary>Goes from the home screen into a public race, and waits for its start.</summary>
        public void RaceFromHome()
        {
            peer.Click(RaceButton);
            peer.Click("selection.search", within: 20);
            peer.World.RunUntil(() => peer.IsRacing, Racing.LongestStart, $"a race for {peer}");
        }
    }
}
