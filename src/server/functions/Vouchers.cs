namespace Vantor.Server;

/// <summary>Codes that pay each account once. Case and surrounding spaces do not matter.</summary>
static class Vouchers
{
    const string CodeParameter = "voucherCode";

    /// <summary>
    /// The reward code, or the empty text when the code is no voucher's or the account has claimed it already. The claim
    /// keeps the key it came under, so that the device that never heard its answer is paid when it asks again, however
    /// long after the key's own repeat was forgotten, and nobody else is.
    /// </summary>
    public static async Task<JsonNode?> Claim(Session session, Invocation call)
    {
        var claim = new
        {
            code = Normal(call.Text(CodeParameter)),
            call.UserId,
            call.Key,
        };
        if (await session.First<string>("select reward from vouchers where code = @code", claim) is not { } reward)
            return "";
        bool isFirst =
            await session.Execute(
                "insert into voucher_claims values (@code, @UserId, @Key) on conflict do nothing",
                claim
            ) > 0;
        return
            isFirst
            || await session.First<string>(
                "select key from voucher_claims where code = @code and user_id = @UserId and key = @Key",
                claim
            )
                is not null
            ? reward
            : "";
    }

    public static async Task<JsonNode?> AddAsOperator(Session session, Invocation call)
    {
        if (
            await session.First<string>("select user_id from operators where user_id = @UserId", new { call.UserId })
            is null
        )
            throw Refusal.Forbidden("Only operators add vouchers.");
        await Add(session, call.Text(CodeParameter), call.Text("reward"));
        return "Added";
    }

    public static Task Add(Session session, string code, string reward) =>
        Normal(code) is "" || Reward.FromVoucherCode(reward) is null
            ? throw Refusal.Malformed("A voucher needs a code, and a reward such as 250c (coins) or 10p (pies).")
            : session.Execute(
                "insert into vouchers values (@code, @reward) on conflict (code) do update set reward = @reward",
                new { code = Normal(code), reward }
            );

    public static async Task Remove(Session session, string code)
    {
        if (await session.Execute("delete from vouchers where code = @code", new { code = Normal(code) }) == 0)
            throw Refusal.Missing("voucher");
    }

    public static Task<List<(string Code, string Reward, long Claims)>> List(Session session) =>
        session.All<(string, string, long)>(
            "select code, reward, (select count(*) from voucher_claims where voucher_claims.code = vouchers.code) from vouchers order by 1"
        );

    public static Task Appoint(Session session, Record user) =>
        session.Execute("insert into operators values (@Id) on conflict do nothing", new { user.Id });

    static string Normal(string code) => code.Trim().ToUpperInvariant();
}
