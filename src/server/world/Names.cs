namespace Vantor.Server;

/// <summary>Names for agents and agencies. Every word is capitalised, which is how the game searches for them.</summary>
static class Names
{
    const int TriesPerLength = 6;

    static readonly string[] manners = Words(
        """
        Amber Bendy Bold Bouncy Brave Breezy Bubbly Cheeky Chilly Clever Cosmic Crafty Crispy Daring Dapper Dizzy Eager
        Fancy Fizzy Fluffy Frosty Fuzzy Giddy Golden Groovy Happy Hasty Jazzy Jolly Jumpy Lucky Mellow Merry Mighty Minty
        Misty Neon Nifty Nimble Peppy Plucky Quick Quirky Rapid Rusty Salty Secret Silent Silver Sleepy Slick Snappy
        Sneaky Sparky Speedy Spicy Sunny Swift Tiny Turbo Velvet Wiggly Witty Wobbly Zany Zesty Zippy
        """
    );

    static readonly string[] creatures = Words(
        """
        Acorn Alpaca Badger Bagel Beetle Biscuit Bison Comet Cookie Cricket Dingo Donut Falcon Ferret Finch Fox Gecko
        Goose Heron Hippo Iguana Jackal Kiwi Koala Lemur Llama Lobster Mango Marmot Meerkat Moose Muffin Newt Noodle
        Ocelot Otter Owl Panda Parrot Peanut Pickle Pigeon Pretzel Puffin Quokka Rabbit Radish Raven Robin Rocket Shrimp
        Sloth Sparrow Sprout Squid Tapir Tiger Toffee Toucan Turnip Waffle Walnut Weasel Wombat Yak Zebra
        """
    );

    static readonly string[] groups = Words(
        "Alliance Band Brigade Bureau Club Company Crew Force Gang Guild League Patrol Society Squad Troop Union"
    );

    public static Task<string> ForAgent(Session session) => Unused(session, RecordClass.Users, manners, creatures);

    public static Task<string> ForAgency(Session session) =>
        Unused(session, RecordClass.Agencies, manners, creatures, groups);

    /// <summary>
    /// Whether <see cref="ForAgent"/> could have made the name, so that a new account shows no text of its owner's
    /// choosing on boards, lobbies and banners.
    /// </summary>
    public static bool CouldBeAgent(string name) => IsMadeOf(name, manners, creatures);

    public static bool CouldBeAgency(string name) => IsMadeOf(name, manners, creatures, groups);

    /// <summary>A word of each list in turn, then perhaps a number from 2 up as the generator adds one.</summary>
    static bool IsMadeOf(string name, params string[][] lists)
    {
        string[] words = name.Split(' ');
        if (words.Length != lists.Length && words.Length != lists.Length + 1)
            return false;
        return lists.Index().All(list => list.Item.Contains(words[list.Index]))
            && (words.Length == lists.Length || IsNumber(words[^1]));
    }

    static bool IsNumber(string word) =>
        word.Length is > 0 and < 10 && word[0] != '0' && word.All(char.IsAsciiDigit) && int.Parse(word) >= 2;

    /// <summary>As the world fills up, names get a number of more and more digits.</summary>
    static async Task<string> Unused(Session session, RecordClass kind, params string[][] lists)
    {
        for (int attempt = 0; ; attempt++)
        {
            string name = string.Join(' ', lists.Select(session.Chance.Pick));
            if (attempt >= TriesPerLength)
                name += $" {session.Chance.Between(2, (int)Math.Pow(10, attempt / TriesPerLength + 1) - 1)}";
            if (
                await session.FindNamed(kind, name) is null
                && (kind != RecordClass.Users || !await NameKeys.IsTaken(session, name))
            )
                return name;
        }
    }

    static string[] Words(string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
