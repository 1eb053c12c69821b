/*
 * Answers POST /v1/functions/{name} by running the function of that name. Invoke finds it in the
 * table, wraps the user, body and repeat key in an Invocation, and runs it in a database read or,
 * if it writes, in a write guarded by Repeats. What the function returns is sent as "result".
 */
namespace Vantor.Server;

sealed class FunctionRoutes(Database database, AttemptLimits limits, SendAllowance sends, ServerOptions options)
    : IRoutes
{
    /// <summary>
    /// An entry counts as writing unless it says otherwise. Writes: false sends it through
    /// database.Read and past Repeats, so it suits only functions that store nothing.
    /// </summary>
    static readonly Dictionary<string, Function> functions = new()
    {
        [Functions.UniqueName] = new(async (session, _) => await Names.ForAgent(session), Writes: false),
        [Functions.UniqueAgencyName] = new(async (session, _) => await Names.ForAgency(session), Writes: false),
        [Functions.Time] = new((session, _) => Task.FromResult<JsonNode?>(session.Now.ToString("O")), Writes: false),
        [Functions.FindLinkedAgent] = new(Gamers.FindLinkedAgent),
        [Functions.MoveLink] = new(Gamers.MoveLink),
        [Functions.ClaimVoucher] = new(Vouchers.Claim),
        [Functions.AddVoucher] = new(Vouchers.AddAsOperator),
        [Functions.UploadSurvey] = new(SurveyAnswers.Store),
        [Functions.AwardComputerCards] = new(ComputerUsers.AwardCards),
        [Functions.TakeLaunchLink] = new(ReferralRewards.Take),
        [Functions.ReportStart] = new(RunClass.ReportStart),
        [Functions.ReportFinish] = new(RunClass.Report),
        [Functions.ClaimPushReward] = new(PushMessages.ClaimReward),
    };

    public void Map(Api api) => api.MapOpen("POST", "/v1/functions/{name}", Invoke);

    async Task<JsonObject> Invoke(Call call)
    {
        string name = call["name"];
        // The route is open, so the session is checked here. Only UniqueName goes without one, and
        // its UserId may then be empty.
        if (name != Functions.UniqueName)
            await call.Identify();
        Function function = functions.GetValueOrDefault(name) ?? throw Refusal.Missing("function");
        // Comes before the attempt is counted, so a device that repeats an answered claim does not
        // use up another attempt.
        if (function.Writes && await Repeats.Earlier(database, call) is (true, var earlier))
            return new JsonObject { ["result"] = earlier };
        if (name == Functions.ClaimVoucher)
            limits.CountAttempt(call, name);

        Invocation invocation = new(call.UserId, await call.Body<JsonObject>(), sends, Repeats.KeyOf(call));
        Func<Session, Task<JsonNode?>> run = session => function.Run(session, invocation);
        return new JsonObject
        {
            ["result"] = await (
                function.Writes
                    ? database.Write(session => Repeats.Once(session, call, options.RepeatsKept, () => run(session)))
                    : database.Read(run)
            ),
        };
    }

    sealed record Function(Func<Session, Invocation, Task<JsonNode?>> Run, bool Writes = true);
}
