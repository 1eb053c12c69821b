/*
 * Defines the command that plays one race under chosen network conditions and reports it. Create
 * ties the parsed options to a World and a WholeRace, prints the report as JSON and turns it into
 * an exit code. Bounded rejects numbers out of range during parsing, before the action runs, while
 * the level name is checked inside the action.
 */
using System.CommandLine;
using System.Text.Json;

namespace Vantor.Dev;

static class RaceCommand
{
    const int MostLatency = 1000;
    /// <summary>
    /// A percentage, divided by 100 for the network. It has to stay below 100, since the network
    /// repeats a lost reliable packet until one gets through.
    /// </summary>
    const int MostLoss = 50;

    public static Command Create()
    {
        var scene = new Argument<string>("scene") { Description = "The level, such as Arena1Level3." };
        Option<int> peers = Bounded("--peers", "How many of the four seats people take.", 1, LobbyManager.MaxPlayers);
        Option<int> latency = Bounded("--latency", "Milliseconds from one peer to another.", 0, MostLatency);
        Option<int> loss = Bounded("--loss", "The percentage of race packets that are lost.", 0, MostLoss);
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed gives the same race.",
            DefaultValueFactory = _ => 1,
        };
        var shots = new Option<DirectoryInfo>("--shots") { Description = "A folder for pictures of the race." };

        Command command = new("race", "Plays a whole race from menu to menu. The last line is JSON.")
        {
            scene,
            peers,
            seed,
            latency,
            loss,
            shots,
        };
        command.SetAction(parsed =>
        {
            string level = parsed.GetValue(scene)!;
            // Refused before a world is made, and the value that Refuse returns becomes the exit
            // code.
            if (!LevelNames.IsRaceLevel(level))
                return Program.Refuse($"{level} is not one of the game's race levels; try Arena1Level3.");

            using World world = World.WithPlayers(parsed.GetValue(peers), seed: parsed.GetValue(seed));
            world.StopsAtErrors = false;
            world.Network.Latency = TimeSpan.FromMilliseconds(parsed.GetValue(latency));
            world.Network.Loss = parsed.GetValue(loss) / 100.0;
            // The pictures come from the last peer, which is a client unless there is only one
            // peer.
            RaceReport report = new WholeRace(world, level)
            {
                Photographer = PhotographerFor(world.Peers[^1], parsed.GetValue(shots)),
            }.Run();
            Console.WriteLine(JsonSerializer.Serialize(report, JsonSerializerOptions.Web));
            // Success needs both a finished race and an empty error list; a finished race with one
            // error gives 1.
            return report is { Finished: true, Errors: [] } ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Without a folder there is no photographer and the race takes no pictures. Otherwise the
    /// folder is created first, and moment 012 becomes race-012.png.
    /// </summary>
    static Action<string>? PhotographerFor(Peer peer, DirectoryInfo? folder)
    {
        folder?.Create();
        return folder is null ? null : moment => peer.Screenshot(Path.Combine(folder.FullName, $"race-{moment}.png"));
    }

    /// <summary>
    /// The lower bound is also the default, so leaving out all three gives one peer, no latency and
    /// no loss.
    /// </summary>
    static Option<int> Bounded(string name, string description, int least, int most)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => least };
        option.Validators.Add(result =>
        {
            // Only a value that was typed is checked, and text that is not a whole number fails
            // like one out of range: both 51 and abc are refused for a limit of 50.
            if (
                result.Tokens is [var given]
                && !(int.TryParse(given.Value, out int value) && value >= least && value <= most)
            )
                result.AddError($"{name} takes a whole number from {least} to {most}.");
        });
        return option;
    }
}
