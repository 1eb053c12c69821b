namespace Vantor.Dev;

/// <summary>A new player's way from the intro through both tutorials and a public race, pressing only what shows.</summary>
public static class FirstSession
{
    const float LongestIntro = 60;

    /// <param name="pause">Is told of each screen worth a look.</param>
    public static void Play(Peer player, Action<string>? pause = null)
    {
        player.Click("intro.skip", LongestIntro);
        player.Click("intro.play");
        player.Run(() => ScriptedRunner.Install());
        FinishRace(player);
        pause?.Invoke("pack");
        OpenPack(player);

        foreach (string advice in (string[])["opencard", "upgrade", "race", "search"])
        {
            player.WaitToSee($"tutorial.{advice}");
            pause?.Invoke(advice);
            player.Click("Spotlight");
        }
        FinishRace(player);
        OpenPack(player);
        pause?.Invoke("home");
    }

    static void FinishRace(Peer player)
    {
        player.World.RunUntil(() => player.IsRacing, Racing.LongestStart);
        player.World.RunUntil(() => player.IsInMenu, Racing.LongestRace);
        player.World.RunFor(3);
    }

    static void OpenPack(Peer player)
    {
        player.WaitToSee("awards.continue");
        while (player.CanClick("Continue"))
            player.Click("Continue");
    }
}
