/*
 * Lets the operator list, add and remove vouchers, and appoint agents who may add them. Does runs
 * each handler in one write on the world and prints the text it returns. The rules for codes and
 * rewards lie in Vouchers, whose refusals end the command with an error.
 */
using System.CommandLine;

namespace Vantor.Server;

static class VoucherCommand
{
    public static Command Create()
    {
        Argument<string> code = new("code");
        Argument<string> reward = new("reward") { Description = "Such as 250c for coins or 10p for pies." };
        Argument<string> agent = new("agent");

        // The parent has an action of its own, so plain "voucher" prints the list.
        return new Command("voucher", "Lists the vouchers.")
        {
            new Command("add", "Adds a voucher that pays each account once.") { code, reward }.Does(
                async (parsed, session) =>
                {
                    // Adding an existing code replaces its reward but leaves its claims in place,
                    // so the listing goes on counting them.
                    await Vouchers.Add(session, parsed.GetRequiredValue(code), parsed.GetRequiredValue(reward));
                    return await Listing(session);
                }
            ),
            new Command("remove", "Withdraws a voucher.") { code }.Does(
                async (parsed, session) =>
                {
                    // Throws when no voucher has the code, so a mistyped one gives an error
                    // instead of an unchanged list.
                    await Vouchers.Remove(session, parsed.GetRequiredValue(code));
                    return await Listing(session);
                }
            ),
            new Command("appoint", "Gives an agent the operator's right to add vouchers.") { agent }.Does(
                async (parsed, session) =>
                {
                    string name = parsed.GetRequiredValue(agent);
                    await Vouchers.Appoint(
                        session,
                        await session.FindNamed(RecordClass.Users, name) ?? throw Refusal.Missing("agent")
                    );
                    return $"{name} may now add vouchers.";
                }
            ),
        }.Does((_, session) => Listing(session));
    }

    static async Task<string> Listing(Session session) =>
        await Vouchers.List(session) is { Count: > 0 } vouchers
            ? string.Join(
                '\n',
                vouchers.Select(voucher => $"{voucher.Code}: {voucher.Reward}, claimed {voucher.Claims} times")
            )
            : "There are no vouchers.";
}
