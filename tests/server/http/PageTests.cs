using System.Net;

namespace Vantor.Server.Tests;

/// <summary>A page's <c>./play --link</c> line, which players paste into a shell, holds nothing that a request sent.</summary>
public sealed class PageTests
{
    const string Attack = "';touch${IFS}pwned;'";

    [Fact]
    public async Task The_link_lines_are_built_from_the_route_and_the_code_alone()
    {
        await using TestWorld world = await TestWorld.Open(TestWorld.Sqlite);
        using Player ann = await world.SignUp("Ann");
        string code = (string)
            (
                await ann.Ask(
                    "POST",
                    "/v1/links",
                    new LinkRequest("https://example.org/x", "A race", "Come along", "p.png")
                )
            )!["code"]!;
        using HttpClient browser = new() { BaseAddress = world.Server.Address };
        string site = world.Server.Address.GetLeftPart(UriPartial.Authority);

        // Sent as it stands: a query may hold quotes unescaped.
        string preview = await browser.GetStringAsync($"/l/{code}?x={Attack}");
        string invitation = await browser.GetStringAsync($"/pages/invitation?referral={Attack}");

        Assert.Contains($"./play --link '{site}/l/{code}'", preview);
        Assert.Contains(
            $"./play --link '{site}/pages/invitation?referral=%27%3Btouch%24%7BIFS%7Dpwned%3B%27'",
            invitation
        );
        Assert.DoesNotContain("pwned;", preview + invitation);
    }
}
