using System.Net;

namespace Vantor.Server.Tests;

public sealed class MigrationTests
{
    /// <summary>
    /// Undoes the steps after those that a test goes back before: the prizes of computer runners, where and when each
    /// session opened, the counted surveys and the races of two players a day.
    /// </summary>
    const string LaterSteps = """
        drop table computer_prizes;
        drop table pair_days;
        drop index gamer_proofs_gamer;
        alter table gamer_proofs drop column network; alter table gamer_proofs drop column opened;
        alter table logins drop column network; alter table logins drop column opened;
        alter table surveys drop column counted;

        """;

    const int LaterStepCount = 4;

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task An_older_world_is_brought_up_to_date_and_keeps_its_records(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        Database database = world.Server.Get<Database>();
        int steps = await database.Read(session => session.First<int>("select count(*) from migrations"));

        // As the world was before its last nine steps but the later ones, which mark the private matches, index their
        // hosts, index the hosts of runs, tie a match to the run that scores it, date the short links, key the names
        // (when two players could hold names alike), keep the answers of writes that may come again, key the names anew
        // and keep the keys of claims.
        await database.Write(async session =>
        {
            await session.Execute("delete from name_keys");
            await session.Insert(RecordClass.Users, new JsonObject { [UserFields.Username] = "ann" });
            await session.Execute(
                """
                drop table repeats; drop table push_claims;
                alter table voucher_claims drop column key;
                drop index runs_host; drop index matches_host;
                alter table matches drop column host_id; alter table matches drop column is_open;
                alter table unscored_matches drop column run_id;
                drop index links_age; drop index feedback_age; drop index purchases_age;
                alter table links drop column made;
                drop table name_keys;
                """
                    + LaterSteps
                    + """
                    delete from migrations where step >= @last
                    """,
                new { last = steps - 9 - LaterStepCount }
            );
        });
        GameServer again = await world.Restart();

        Assert.Equal(
            steps,
            await again.Get<Database>().Read(session => session.First<int>("select count(*) from migrations"))
        );
        using Player returning = await Player.LogIn(again.Address, "Ann");
        Assert.Equal(ann.Id, returning.Id);
        Assert.Single(await returning.Query(Classes.User, new { where = new[] { Named("ann") } }));
        using HttpClient stranger = new() { BaseAddress = again.Address };
        Assert.Equal(HttpStatusCode.Conflict, (await stranger.PostAsync("/v1/users", SignUp("ANN"))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await stranger.PostAsync("/v1/users", SignUp("Annie"))).StatusCode);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task Names_keyed_by_the_older_table_are_keyed_anew_and_the_later_of_two_alike_keeps_its_name(
        string store
    )
    {
        await using TestWorld world = await TestWorld.Open(store);
        using Player ann = await world.SignUp("Ann");
        Database database = world.Server.Get<Database>();
        int steps = await database.Read(session => session.First<int>("select count(*) from migrations"));
        const string Alpha = "\u0251nn"; // a Latin alpha, which the older table of look-alikes let stand beside "Ann"

        // As the world was when that table keyed the names, before claims kept their keys and computer runners their
        // prizes.
        string alpha = await database.Write(async session =>
        {
            Record user = await session.Insert(RecordClass.Users, new JsonObject { [UserFields.Username] = "Alpha" });
            user[UserFields.Username] = Alpha;
            await session.Upkeep(user);
            await session.Execute(
                """
                delete from name_keys;
                insert into name_keys values ('ann', @Ann), (@Alpha, @Id);
                alter table voucher_claims drop column key; alter table push_claims drop column key;
                """
                    + LaterSteps
                    + """
                    delete from migrations where step >= @last
                    """,
                new
                {
                    Ann = ann.Id,
                    Alpha,
                    user.Id,
                    last = steps - 2 - LaterStepCount,
                }
            );
            return user.Id;
        });
        GameServer again = await world.Restart();

        Task<List<string>> KeysOf(string id) =>
            again
                .Get<Database>()
                .Read(session => session.All<string>("select key from name_keys where user_id = @id", new { id }));
        Assert.Equal(["Ann", "ann"], (await KeysOf(ann.Id)).Order(StringComparer.Ordinal));
        Assert.Empty(await KeysOf(alpha));
        using Player returning = await Player.LogIn(again.Address, "Ann");
        JsonArray held = await returning.Query(Classes.User, new { where = new[] { Named(Alpha) } });
        Assert.Equal(alpha, Assert.Single(held)![Json.Id]!.GetValue<string>());
        using HttpClient stranger = new() { BaseAddress = again.Address };
        Assert.Equal(HttpStatusCode.Conflict, (await stranger.PostAsync("/v1/users", SignUp("ANN"))).StatusCode);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_world_of_a_newer_server_is_left_alone(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        await world.Server.Get<Database>().Write(session => session.Execute("insert into migrations values (999)"));

        await Assert.ThrowsAsync<InvalidDataException>(world.Restart);
    }

    static object Named(string name) =>
        new
        {
            field = UserFields.Username,
            op = "eq",
            value = name,
        };

    static StringContent SignUp(string name) =>
        new(Json.Write(new { username = name, password = "secret" }), System.Text.Encoding.UTF8, "application/json");
}
