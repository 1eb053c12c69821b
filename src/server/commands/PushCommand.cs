/*
 * Sends one push message from the command line, with its texts and data chosen by kind. Create
 * hands Send to Does, so Send runs within one write on the world and the line it returns is
 * printed. Send looks up the kind, checks the amount, lets Audience turn the options into an
 * address and passes that on with the notice.
 */
using System.CommandLine;

namespace Vantor.Server;

static class PushCommand
{
    static readonly Dictionary<string, Kind> kinds = new()
    {
        ["missions"] = new(PushData.Missions, "New missions!", "Today's missions are waiting."),
        ["gifts"] = new(PushData.Gifts, "A gift for you!", "Come and open it."),
        ["coins"] = new(PushData.FreeCoins, "Free coins!", "Click here to collect them.", HasAmount: true),
        ["pies"] = new(PushData.FreePies, "Free pies!", "Click here while they are warm.", HasAmount: true),
    };

    /// <summary>
    /// Must stand below kinds, since static fields are initialised in the order they are written.
    /// The parser refuses other words, so the lookup in Send finds its key.
    /// </summary>
    static readonly Argument<string> kind = new Argument<string>("kind").AcceptOnlyFromAmong([.. kinds.Keys]);
    static readonly Argument<int?> amount = new("amount")
    {
        Description = "Of coins or pies.",
        Arity = ArgumentArity.ZeroOrOne,
    };
    static readonly Option<string> agent = new("--agent") { Description = "Sends it to one agent." };
    static readonly Option<string> title = new("--title") { Description = "The banner's headline." };
    static readonly Option<string> text = new("--text") { Description = "The banner's text." };
    static readonly Option<string> topic = new("--topic")
    {
        Description = "Add an offset from UTC in hours, as in TopicAll-5, to reach one time zone.",
        DefaultValueFactory = _ => PushData.EveryoneTopic,
    };

    public static Command Create() =>
        new Command("push", "Sends a push message to everyone, a topic or an agent.")
        {
            kind,
            amount,
            agent,
            topic,
            title,
            text,
        }.Does(Send);

    static async Task<string> Send(ParseResult parsed, Session session)
    {
        Kind chosen = kinds[parsed.GetRequiredValue(kind)];
        Dictionary<string, string> data = new() { [PushData.Kind] = chosen.Code };
        // No amount, 0 or less fails the pattern and is refused; "push coins 50" puts the text
        // "50" into the data. Kinds without an amount skip the check.
        if (chosen.HasAmount)
            data[PushData.First] = parsed.GetValue(amount) is > 0 and var count
                ? $"{count}"
                : throw Refusal.Malformed("Give an amount above 0.");

        PushNotice notice = new(parsed.GetValue(title) ?? chosen.Title, parsed.GetValue(text) ?? chosen.Text, data);
        await PushMessages.Send(session, await Audience(parsed, session), notice);
        return $"Sent to {parsed.GetValue(agent) ?? parsed.GetValue(topic)}.";
    }

    static async Task<string> Audience(ParseResult parsed, Session session)
    {
        // The agent has to be tried first: the topic has a default, so it would win even when only
        // --agent was given.
        if (parsed.GetValue(agent) is { } name)
            return PushMessages.AddressOf(
                (await session.FindNamed(RecordClass.Users, name) ?? throw Refusal.Missing("agent")).Id
            );
        return parsed.GetValue(topic) is { } chosen && PushMessages.IsTopic(chosen)
            ? chosen
            : throw Refusal.Missing("topic");
    }

    sealed record Kind(string Code, string Title, string Text, bool HasAmount = false);
}
