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

        // As the world was before its last step, which keeps the seats of matches and indexes more queries.
        await database.Write(session =>
            session.Execute(
                $"""
                drop table match_seats; drop index unscored_matches_host; drop index analytics_age;
                alter table analytics drop column received;
                create table unscored_guests (match_id text, user_id text, primary key (match_id, user_id));
                drop index agencies_rank; drop index challenges_agency; drop index challenges_room;
                drop index invitations_room;
                {string.Concat(
                    ((string[])["runs", "logs", "chat", "challenges", "invitations"]).Select(table =>
                        $"drop index {table}_age;"
                    )
                )}
                {database.CreateIndex("agencies", "rank", AgencyFields.Rank)}
                {database.CreateIndex("challenges", "agency", ChallengeFields.Agency, Json.CreatedAt)}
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
