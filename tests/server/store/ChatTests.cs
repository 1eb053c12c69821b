using System.Net;

namespace Vantor.Server.Tests;

/// <summary>The agency chat stores only what the game posts: there is no free text.</summary>
public sealed class ChatTests
{
    public static TheoryData<int, string, string, bool> Posts =>
        new()
        {
            { (int)ChatKind.Phrase, "I Am Going To Race !", "", true },
            { (int)ChatKind.Phrase, "Colonel Tibb Will Race Brevnor Mossgrove", "", true },
            { (int)ChatKind.Phrase, "Bob Wins Cards", "", false }, // "Wins" is no word of the chat
            { (int)ChatKind.Phrase, "Hello Bob Jolly Otter", "", true }, // a member's name
            { (int)ChatKind.Phrase, "Hello Mallory", "", false }, // nobody's name in the agency
            { (int)ChatKind.Phrase, "Bob Jolly Otter Is Happy !", "", true },
            { (int)ChatKind.Phrase, "I Like Bob Jolly Otter", "", false }, // a name only where the grammar takes one
            { (int)ChatKind.Phrase, "! Hello", "", false }, // a mark follows only what the grammar lets it
            { (int)ChatKind.Phrase, "Buy coins at evil.example", "", false },
            { (int)ChatKind.Phrase, "Hello  Zibbo", "", false },
            { (int)ChatKind.Phrase, string.Join(' ', Enumerable.Repeat("Tea", 21)), "", true }, // 83 characters
            { (int)ChatKind.Phrase, string.Join(' ', Enumerable.Repeat("Tea", 22)), "", false },
            { (int)ChatKind.Phrase, "Hello", CardNames.Zibbo, false },
            { (int)ChatKind.CardRequest, "", CardNames.Zibbo, true },
            { (int)ChatKind.CardRequest, "Free text", CardNames.Zibbo, false },
            { (int)ChatKind.CardRequest, "", "Golden Ticket", false },
            { (int)ChatKind.Notice, "Ann Joined", "", true },
            { (int)ChatKind.Notice, "Bob Jolly Otter Left", "", false }, // only the poster's own name
            { (int)ChatKind.Results, "Ann,AI Brevnor Mossgrove,Bob Jolly Otter,", "", true }, // with a trainer
            { (int)ChatKind.Results, "Ann,Bob Jolly Otter,,,", "", true }, // places that nobody took
            { (int)ChatKind.Results, "Ann,Buy coins at evil.example,", "", false }, // nobody's name
            { (int)ChatKind.Results, "Ann,Cy,", "", false }, // a player, but not in Ann's last race
            { (int)ChatKind.Results, "Ann,Bob,Cy,Dee,Eve,", "", false },
            { 7, "Hello", "", false },
        };

    [Theory]
    [MemberData(nameof(Posts))]
    public async Task A_post_is_stored_only_if_the_game_could_make_it(int kind, string text, string card, bool isStored)
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        using Player bob = await world.SignUp("Bob Jolly Otter");
        string agency = await ann.Found("Ann's Crew", bob);
        using Player cy = await world.SignUp("Cy");
        foreach (Player[] racers in new[] { [ann, bob, cy], new[] { ann, bob } })
            await ann.Create(
                Classes.Run,
                new JsonObject
                {
                    ["server"] = ann.Id,
                    ["player2"] = racers[1].Id,
                    ["player3"] = racers.ElementAtOrDefault(2)?.Id,
                    ["gameid"] = "1",
                    ["Arena"] = 1,
                    ["Level"] = 3,
                }
            );

        var post = new JsonObject
        {
            [ChatFields.Agency] = Json.Reference(Classes.Agency, agency),
            [ChatFields.Kind] = kind,
            [ChatFields.Text] = text,
            [ChatFields.Card] = card,
        };
        HttpStatusCode answer = await ann.Status("POST", $"/v1/records/{Classes.AgencyChat}", new { set = post });

        Assert.Equal(isStored ? HttpStatusCode.OK : HttpStatusCode.Forbidden, answer);
    }
}
