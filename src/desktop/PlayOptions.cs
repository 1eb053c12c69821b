/*
 * Declares the game's command line and turns what was parsed into one record for the play
 * callback. The custom parsers report a bad value through Refuse, so it ends as a parse error that
 * the caller can print and not as an exception. The callback runs only when the returned command
 * is invoked.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vantor.Desktop;

/// <summary>What the player asked for on the command line.</summary>
sealed record PlayOptions(Uri? Server, string DataFolder, int? Quality, Uri? Link)
{
    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; the default option would
    /// give an empty string, and saves would land relative to the working directory.
    /// </summary>
    static string UsualDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "vantor-games"
        );

    public static RootCommand Command(Func<PlayOptions, int> play)
    {
        var server = Address("--server", "Play on this server in place of the one inside the game.");
        var link = Address("--link", "Open a link that another player shared.");
        Option<string> data = new("--data")
        {
            Description = "Keep saves, downloads and the game's own server in this folder.",
            HelpName = "DIR",
            DefaultValueFactory = _ => UsualDataFolder,
        };
        // Left out, the value is null. "2" gives 2, while "-1" and "high" both end in Refuse.
        Option<int?> quality = new("--quality")
        {
            Description = "How fine the picture is; chosen by the computer's memory when left out.",
            HelpName = "0-3",
            CustomParser = result =>
                int.TryParse(result.Tokens[0].Value, out int level) && level is >= 0 and <= GraphicsQuality.Highest
                    ? level
                    : Refuse<int?>(result, "--quality takes a number from 0 to 3."),
        };

        var command = new RootCommand("Opens Vantor Games.") { server, data, quality, link };
        command.SetAction(given =>
            play(
                new(given.GetValue(server), given.GetRequiredValue(data), given.GetValue(quality), given.GetValue(link))
            )
        );
        return command;
    }

    static Option<Uri?> Address(string name, string description) =>
        new(name)
        {
            Description = description,
            HelpName = "URL",
            CustomParser = result =>
                WebAddress.Parse(result.Tokens[0].Value)
                ?? Refuse<Uri>(result, $"{name} takes an address that starts with http:// or https://."),
        };

    /// <summary>
    /// The returned default only satisfies the parser's signature; the error added here is what
    /// marks the parse as failed.
    /// </summary>
    static T? Refuse<T>(ArgumentResult result, string reason)
    {
        result.AddError(reason);
        return default;
    }
}
