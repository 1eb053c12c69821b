namespace Vantor.Server.Tests;

public sealed class MigrationTests
{
    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task An_older_world_is_brought_up_to_date_and_keeps_its_records(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        Database database = world.Server.Get<Database>();
        int steps = await database.Read(session => session.First<int>("select count(*) from migrations"));

        // As the world was before its last step.
        await database.Write(session =>
            session.Execute(
                """
                drop table push_receipts; drop table push_messages; drop table vouchers; drop table voucher_claims;
                drop table surveys; drop table links; drop table analytics; drop table job_runs;
                delete from migrations where step = @last
                """,
                new { last = steps - 1 }
            )
        );
        GameServer again = await world.Restart();

        Assert.Equal(
            steps,
            await again.Get<Database>().Read(session => session.First<int>("select count(*) from migrations"))
        );
        using Player returning = await LogIn(again, "Ann");
        Assert.Equal(ann.Id, returning.Id);
        Assert.Equal("Stored", (string)(await returning.Call(Functions.UploadSurvey, new { result = "1" }))!);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_world_of_a_newer_server_is_left_alone(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        await world.Server.Get<Database>().Write(session => session.Execute("insert into migrations values (999)"));

        await Assert.ThrowsAsync<InvalidDataException>(world.Restart);
    }

    static async Task<Player> LogIn(GameServer server, string name)
    {
        HttpClient http = new() { BaseAddress = server.Address };
        HttpResponseMessage answer = await http.PostAsync(
            "/v1/logins",
            new StringContent(
                Json.Write(new { username = name, password = "secret" }),
                System.Text.Encoding.UTF8,
                "application/json"
            )
        );
        JsonNode body = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        http.DefaultRequestHeaders.Authorization = new("Bearer", (string)body["token"]!);
        return new Player(http, (string)body["user"]![Json.Id]!, (string)body["token"]!);
    }
}
