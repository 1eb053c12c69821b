namespace Vantor.Server;

/// <summary>The steps by which the schema grew. A released step never changes: add another.</summary>
static class Migrations
{
    static readonly Func<Database, string>[] steps =
    [
        Records,
        Accounts,
        Matches,
        Races,
        Services,
        Boards,
        Guards,
        Privacy,
        Hosts,
        Posts,
        Runs,
        Budgets,
        Likenesses,
        OnceOnly,
        UnicodeLikenesses,
        ClaimKeys,
        Prizes,
        ProofsByGamer,
        CountedSurveys,
        Pairings,
    ];

    public static async Task Require(Database database)
    {
        int done = await database.Read(session => session.First<int>("select count(*) from migrations"));
        if (done != steps.Length)
            throw new InvalidDataException(
                "The world is not of this server's version: start the server on it once, which brings it up to date."
            );
    }

    public static Task Apply(Database database) =>
        database.Write(async session =>
        {
            await database.Lock(session, nameof(Migrations));
            await session.Execute("create table if not exists migrations (step integer primary key)");
            int done = await session.First<int>("select count(*) from migrations");
            if (done > steps.Length)
                throw new InvalidDataException("The database belongs to a newer version of the server.");

            for (int step = done; step < steps.Length; step++)
            {
                await session.Execute(steps[step](database));
                if (steps[step] == UnicodeLikenesses)
                    await NameKeys.FillIn(session);
                await session.Execute("insert into migrations values (@step)", new { step });
            }
        });

    static string Records(Database database)
    {
        string[] tables =
        [
            "users",
            "config",
            "runs",
            "logs",
            "feedback",
            "purchases",
            "gifts",
            "invitations",
            "challenges",
            "agencies",
            "chat",
        ];
        return string.Concat([
            .. tables.Select(table =>
                $"""
                    create table {table} (
                        seq {database.SerialKey},
                        id text not null unique,
                        readers text not null,
                        writers text not null,
                        body {database.JsonType} not null,
                        hidden text
                    );
                    """
            ),
            $"create unique index users_name on users ({database.Field(UserFields.Username)});",
            database.CreateSearchIndex("users", UserFields.Username),
            database.CreateIndex("users", "agency", UserFields.Agency, UserFields.Trophies),
            database.CreateIndex("users", "trophies", UserFields.Trophies),
            database.CreateIndex("users", "week", UserFields.TrophiesLastWeek),
            database.CreateIndex("users", "computer", UserFields.IsAI, UserFields.StarLevel, UserFields.LastGamePlayed),
            database.CreateIndex("gifts", "waiting", GiftFields.Recipient, GiftFields.IsOpened),
            database.CreateIndex("challenges", "agency", ChallengeFields.Agency, Json.CreatedAt),
            database.CreateIndex("challenges", "sender", ChallengeFields.Sender, ChallengeFields.IsClosed),
            $"create unique index agencies_name on agencies ({database.Field(AgencyFields.Name)});",
            database.CreateSearchIndex("agencies", AgencyFields.Name),
            database.CreateIndex("agencies", "rank", AgencyFields.Rank),
            database.CreateIndex("chat", "history", ChatFields.Agency, Json.CreatedAt),
            database.CreateIndex("chat", "poster", ChatFields.Agency, ChatFields.Poster, ChatFields.Kind),
            "create table agency_leavers (user_id text primary key, agency_id text not null);",
        ]);
    }

    static string Accounts(Database database) =>
        """
            create table passwords (user_id text primary key, hash text not null);
            create table logins (token_hash text primary key, user_id text not null, expires bigint not null);
            create index logins_user on logins (user_id);
            create table operators (user_id text primary key);
            create table gamers (id text primary key, name text not null unique, hash text not null);
            create table gamer_proofs (token_hash text primary key, gamer_id text not null, expires bigint not null);
            create table gamer_links (gamer_id text, kind text, user_id text not null, primary key (gamer_id, kind));
            """;

    static string Matches(Database database) =>
        """
            create table matches (
                id bigint primary key,
                relay_id text not null,
                relay_host text not null,
                relay_port integer not null,
                ticket_key text not null,
                name text not null,
                size integer not null,
                skill integer not null,
                players integer not null,
                listed boolean not null,
                expires bigint not null
            );
            create index matches_open on matches (expires) where listed;
            create index matches_relay on matches (relay_id);
            """;

    static string Races(Database database) =>
        """
            create table unscored_matches (id text primary key, host_id text not null, expires bigint not null);
            create table unscored_guests (
                match_id text references unscored_matches on delete cascade,
                user_id text,
                primary key (match_id, user_id)
            );
            create table trophy_days (user_id text, day integer, gain integer not null, primary key (user_id, day));
            create index trophy_days_day on trophy_days (day);
            create table arena_visits (user_id text, arena integer, races integer not null, primary key (user_id, arena));
            """;

    static string Services(Database database) =>
        $"""
            create table vouchers (code text primary key, reward text not null);
            create table voucher_claims (code text, user_id text, primary key (code, user_id));
            create table surveys (user_id text primary key, answers text not null);
            create table push_messages (
                id text primary key,
                audience text not null,
                notice text not null,
                sent bigint not null,
                expires bigint not null
            );
            create index push_messages_audience on push_messages (audience);
            create table push_receipts (
                message_id text references push_messages on delete cascade,
                user_id text,
                primary key (message_id, user_id)
            );
            create table links (code text primary key, user_id text not null, link text not null);
            create table analytics (
                seq {database.SerialKey},
                user_id text not null,
                name text not null,
                at bigint not null,
                parameters text not null
            );
            create table job_runs (name text primary key, day integer not null);
            """;

    /// <summary>A board shows recent players only, so their last game is held in its index.</summary>
    static string Boards(Database database) =>
        string.Concat(
            "drop index users_trophies; drop index users_week;",
            database.CreateIndex("users", "trophies", [UserFields.Trophies], [UserFields.LastGamePlayed]),
            database.CreateIndex("users", "week", [UserFields.TrophiesLastWeek], [UserFields.LastGamePlayed])
        );

    /// <summary>
    /// Who the relay carried in a scored match, and until when, in milliseconds since 1970; indexes for each query
    /// that the game makes and for the ticket checks of private matches; and the ages by which old rows expire.
    /// </summary>
    static string Guards(Database database) =>
        string.Concat(
            """
            drop table unscored_guests;
            create table match_seats (
                match_id text references unscored_matches on delete cascade,
                user_id text,
                joined bigint not null,
                left_at bigint,
                primary key (match_id, user_id)
            );
            create index match_seats_user on match_seats (user_id) where left_at is null;
            create index unscored_matches_host on unscored_matches (host_id);
            alter table analytics add column received bigint not null default 0;
            create index analytics_age on analytics (received);
            drop index agencies_rank; drop index challenges_agency;
            """,
            database.CreateIndex("agencies", "rank", [AgencyFields.Rank], [AgencyFields.Members]),
            database.CreateIndex(
                "challenges",
                "agency",
                [ChallengeFields.Agency, Json.CreatedAt],
                [ChallengeFields.IsClosed, ChallengeFields.Sender]
            ),
            database.CreateIndex("challenges", "room", ChallengeFields.Room),
            database.CreateIndex("invitations", "room", ChallengeFields.Room, ChallengeFields.Receiver),
            string.Concat(
                ((string[])["runs", "logs", "chat", "challenges", "invitations"]).Select(table =>
                    database.CreateIndex(table, "age", Json.CreatedAt)
                )
            )
        );

    /// <summary>
    /// A private match gives tickets only to its host and those it called. Analytics stored before they had a time
    /// of arrival take the time that their game gave them.
    /// </summary>
    static string Privacy(Database database) =>
        """
            alter table matches add column host_id text not null default '';
            alter table matches add column is_open boolean not null default true;
            update analytics set received = at where received = 0;
            """;

    /// <summary>A host's new match takes the place of its others on the list.</summary>
    static string Hosts(Database database) => "create index matches_host on matches (host_id);";

    /// <summary>A results post names only those who ran in its poster's last race.</summary>
    static string Posts(Database database) => database.CreateIndex("runs", "host", "server");

    /// <summary>A match knows the run that scores it, which its players report their finishes to.</summary>
    static string Runs(Database database) => "alter table unscored_matches add column run_id text;";

    /// <summary>Reports and short links expire like the rest, by their age.</summary>
    static string Budgets(Database database) =>
        string.Concat(
            """
            alter table links add column made bigint not null default 0;
            create index links_age on links (made);
            """,
            database.CreateIndex("feedback", "age", Json.CreatedAt),
            database.CreateIndex("purchases", "age", Json.CreatedAt)
        );

    /// <summary>Usernames are taken by their key.</summary>
    static string Likenesses(Database database) =>
        "create table name_keys (key text primary key, user_id text not null);";

    /// <summary>A write that may come again is answered as it was the first time, and a pushed reward is claimed once.</summary>
    static string OnceOnly(Database database) =>
        """
            create table repeats (
                user_id text,
                key text,
                answer text not null,
                expires bigint not null,
                primary key (user_id, key)
            );
            create table push_claims (message_id text, user_id text, primary key (message_id, user_id));
            """;

    /// <summary>Names are keyed anew by Unicode's skeletons, which the users are given again in the order they came.</summary>
    static string UnicodeLikenesses(Database database) => "delete from name_keys;";

    /// <summary>A claim remembers the key it came under, for as long as the claim itself is kept.</summary>
    static string ClaimKeys(Database database) =>
        """
            alter table voucher_claims add column key text;
            alter table push_claims add column key text;
            """;

    /// <summary>The prizes that hosts may send their computer runners, kept past the scoring of their match.</summary>
    static string Prizes(Database database) =>
        """
            create table computer_prizes (
                match_id text,
                user_id text,
                host_id text not null,
                awarded boolean not null,
                expires bigint not null,
                primary key (match_id, user_id)
            );
            create index computer_prizes_host on computer_prizes (host_id, user_id);
            create index computer_prizes_age on computer_prizes (expires);
            """;

    /// <summary>
    /// A user or gamer keeps only the newest of its sessions, found by their owner, and each knows where and when it
    /// was opened; those opened before are the oldest.
    /// </summary>
    static string ProofsByGamer(Database database) =>
        """
            create index gamer_proofs_gamer on gamer_proofs (gamer_id);
            alter table gamer_proofs add column network text;
            alter table gamer_proofs add column opened bigint not null default 0;
            alter table logins add column network text;
            alter table logins add column opened bigint not null default 0;
            """;

    /// <summary>A survey counts when its last page is answered; those stored before have been counted already.</summary>
    static string CountedSurveys(Database database) => "alter table surveys add column counted int not null default 1;";

    /// <summary>How often two players were scored against each other on a day.</summary>
    static string Pairings(Database database) =>
        """
            create table pair_days (first_id text, second_id text, day integer, races integer not null, primary key (first_id, second_id, day));
            create index pair_days_day on pair_days (day);
            """;
}
