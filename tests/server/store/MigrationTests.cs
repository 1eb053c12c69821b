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

        // As the world was before its last three steps, which mark the private matches, index their hosts and keep the
        // answers of writes that may come again.
        await database.Write(session =>
            session.Execute(
                """
                drop table repeats; drop table push_claims;
                drop index matches_host;
                alter table matches drop column host_id; alter table matches drop column is_open;
                delete from migrations where step >= @last
                """,
                new { last = steps - 3 }
            )
        );
        GameServer again = await world.Restart();

        Assert.Equal(
            steps,
            await again.Get<Database>().Read(session => session.First<int>("select count(*) from migrations"))
        );
        using Player returning = await Player.LogIn(again.Address, "Ann");
        Assert.Equal(ann.Id, returning.Id);
    }

    [Theory]
    [MemberData(nameof(TestWorld.Stores), MemberType = typeof(TestWorld))]
    public async Task A_world_of_a_newer_server_is_left_alone(string store)
    {
        await using TestWorld world = await TestWorld.Open(store);
        await world.Server.Get<Database>().Write(session => session.Execute("insert into migrations values (999)"));

        await Assert.ThrowsAsync<InvalidDataException>(world.Restart);
    }
}
