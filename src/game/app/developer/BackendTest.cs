/*
 * Puts load on the backend from buttons and shows the outcome in a short rolling log. Each test
 * goes through Start, which sends its requests in batches a second apart without waiting for
 * replies. The replies come back through callbacks to Report, whose result is added to the failure
 * count of that test. Creating users has to come before signing them in, because it fills the list
 * of credentials that sign-in reads.
 */
namespace Vantor.Game;

/// <summary>
/// Fires batches of requests at the backend, and counts those that fail. The accounts that it makes and signs in have
/// sessions of their own, so the player's stays as it was.
/// </summary>
public sealed class BackendTest : Component
{
    const int SignInsPerBatch = 5;
    const int LinesShown = 12;

    /// <summary>Requests in a batch.</summary>
    public int lumpCount = 20;
    public Label output = null!;

    /// <summary>Asks before accounts are made, since they stay on the server.</summary>
    public Node question = null!;

    /// <summary>
    /// The lines now on the label, the oldest first.
    /// </summary>
    readonly Queue<string> lines = new();
    /// <summary>
    /// The question asked last; null until CreateTestUsers is first called.
    /// </summary>
    WaitForMessageConfirm? answer;

    public List<LoginCredential> testUserCredentials { get; } = [];
    public int failedCreateCount { get; private set; }
    public int failedLoginCount { get; private set; }
    public int failedGetNameCount { get; private set; }
    public int failedLeaderboard { get; private set; }

    public void CreateTestUsers(int amount)
    {
        (answer, question.Active) = (new WaitForMessageConfirm(), true);
        // Only registers the work: nothing is sent until Confirm completes this operation.
        answer.Then(_ => Start("Create Users", amount, lumpCount, CreateUser));
    }

    public void Confirm()
    {
        question.Active = false;
        answer?.Confirm();
    }

    public void SignInTetUsers()
    {
        if (testUserCredentials.Count == 0)
            Say("Nothing to sign in");
        else
            Start("Sign In Users", testUserCredentials.Count, SignInsPerBatch, SignIn);
    }

    /// <summary>
    /// The item's index is dropped, since these requests do not differ from one another.
    /// </summary>
    public void GetNametest(int amount) => Start("Get Name", amount, lumpCount, _ => GetName());

    public void GetGlobalLeaderBoardtest(int amount) =>
        StartBoard("Global", amount, Backend.StartLeaderboardGlobalDownload);

    public void GetWeeklyLeaderboardTest(int amount) =>
        StartBoard("Weekly", amount, Backend.StartLeaderboardWeeklyDownload);

    /// <summary>
    /// Wrapped in a lambda because this download takes three more arguments than StartBoard passes
    /// on.
    /// </summary>
    public void GetMyLeaderboardtest(int amount) =>
        StartBoard("My", amount, done => Backend.StartLeaderboardMineDownload(0, 0, 0, done));

    void Start(string test, int count, int batchSize, Action<int> request)
    {
        Say($"Start {test} {Services.Clock.LocalNow:G}");
        Run(Batches());

        Steps Batches()
        {
            // With a count of 40 and batches of 20, items 0 to 19 go out at once and 20 to 39 a
            // second later.
            for (int first = 0; first + batchSize <= count; first += batchSize)
            {
                for (int item = first; item < first + batchSize; item++)
                    request(item);
                yield return Wait.Seconds(1);
            }
        }
    }

    void StartBoard(string board, int amount, Func<Action<LeaderboardRow[]?>, bool> download)
    {
        // The three leaderboard tests share this count, so each starts it afresh; the other counts
        // add up over repeated runs.
        failedLeaderboard = 0;
        Start(
            $"{board} Board Get",
            amount,
            lumpCount,
            _ =>
                download(rows =>
                    failedLeaderboard += Report(rows is not null, "Got leaderboard", "Failed get leaderboard")
                )
        );
    }

    /// <summary>
    /// The number is the item's index, so the names run from "0Test User" upwards and repeat on the
    /// next run.
    /// </summary>
    void CreateUser(int number) =>
        Run(
            Backend.CreateNewUser(
                $"{number}Test User",
                (user, made, _) =>
                {
                    // Accounts that were not made stay out of the list, so sign-in is tried only
                    // with ones the backend accepted.
                    if (made)
                        testUserCredentials.Add(user);
                    failedCreateCount += Report(made, $"Created {user.uName}", $"Failed create {user.uName}");
                },
                Services.Backend.OpenSession()
            )
        );

    void SignIn(int index)
    {
        (string name, string password) = testUserCredentials[index];
        Services
            .Backend.OpenSession()
            .LogIn(name, password)
            .Then(request =>
                failedLoginCount += Report(request.Succeeded, $"Signed In {name}", $"Failed Sign In {name}")
            );
    }

    void GetName() =>
        Backend.GetRandomAgentName(
            (got, name, _) => failedGetNameCount += Report(got, $"Got name {name}", "failed to get name")
        );

    /// <summary>Returns the number of failures.</summary>
    int Report(bool succeeded, string success, string failure)
    {
        // Success and failure texts are both built by the caller, and one is chosen here and
        // stamped with the local time.
        Say($"{(succeeded ? success : failure)} {Services.Clock.LocalNow:T}");
        return succeeded ? 0 : 1;
    }

    void Say(string line)
    {
        Log.Info(line);
        lines.Enqueue(line);
        // Each call adds one line, so dropping one is enough to stay within the limit.
        if (lines.Count > LinesShown)
            lines.Dequeue();
        output.Text = string.Join('\n', lines);
    }
}

/// <summary>Keeps whoever waits for it waiting until it is confirmed.</summary>
public sealed class WaitForMessageConfirm : Operation
{
    public void Confirm() => Complete();
}
