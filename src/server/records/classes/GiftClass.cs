/*
 * Passes cards between players through a ledger on each user's record, and leaves the card
 * collections themselves untouched. Creating checks that the recipient exists and that the sender
 * can spare the cards, and counts the gift towards a card request if it names one. Created then
 * enters the gift in the sender's ledger as sent and notifies the recipient. When the gift is
 * opened, Change enters the same cards in the opener's ledger as received.
 */
using System.Text.Json;
using static Vantor.Protocol.GiftFields;

namespace Vantor.Server;

sealed class GiftClass : RecordClass
{
    public GiftClass()
        : base(Classes.Gift, "gifts")
    {
        Declare(FieldType.User, Sender, Recipient);
        Fields[IsOpened] = FieldType.Flag;
        Fields[Content] = FieldType.Cards(leastKinds: 1, GiftEntry.MostCards, GiftEntry.MostCards);
        Fields[Request] = FieldType.Word;
        Fields[Key] = FieldType.Word;
        Fields[SentAt] = FieldType.Date;
        Kept.Add(SentAt);
        Index([Recipient, IsOpened]);
    }

    protected override string Author => Sender;

    public static Task TellRecipient(Session session, Record gift, Record sender) =>
        PushMessages.Send(
            session,
            PushMessages.AddressOf(gift.Target(Recipient)),
            new PushNotice(
                "A gift for you!",
                $"{sender.Text(UserFields.Username)} sent you cards.",
                new() { [PushData.Kind] = PushData.Gifts }
            )
        );

    public override bool IsReadByEveryone => false;

    /// <summary>
    /// The sender is left out: once sent, the gift is the recipient's alone.
    /// </summary>
    public override Access AccessTo(Record gift) => Access.Only(gift.Target(Recipient));

    public override string? RecipientIn(JsonObject set) => set[Recipient].AsReference()?.Id ?? "";

    public override async Task Change(Session session, string callerId, Record gift, Patch patch)
    {
        // The patch must be exactly one change that sets the flag to true. Closing a gift again,
        // or slipping in a second change, is refused.
        if (patch.Changes is not [{ Verb: Patch.Verb.Set, Field: IsOpened } change] || !change.Value.IsTrue())
            throw Refusal.Forbidden("A gift can only be opened.");
        // Without this check, a second opening would enter the same cards in the ledger again.
        if (gift.Flag(IsOpened))
            throw Refusal.Conflict("The gift has been opened already.");

        patch.ApplyTo(gift);
        await Enter(session, await session.Get(Users, callerId), new GiftEntry(gift.Id, IsSent: false, CardsIn(gift)));
    }

    protected override async Task Creating(Session session, string callerId, Record gift)
    {
        Require(gift, Recipient, Content);
        StartWith(gift, IsOpened, false);
        await session.Get(Users, gift.Target(Recipient));
        RequireHeld(await session.Get(Users, callerId), CardsIn(gift));
        // This step comes last because it stores something: it raises the request's donation
        // count, which should happen only for a gift that passed the checks above.
        if (gift[Request] is not null)
            await ChatClass.TakeDonation(session, callerId, gift);
    }

    /// <summary>
    /// A gift holds only cards that its sender has, less those promised in sent gifts that its game has not yet
    /// taken from the collection. The game saves its collection ahead of the gift, on the same lane.
    /// </summary>
    static void RequireHeld(Record sender, Dictionary<string, int> cards)
    {
        CardCollection characters = new(sender.Text(UserFields.CharacterCards));
        CardCollection equipment = new(sender.Text(UserFields.EquipmentCards));
        // Each ledger line is a text that itself holds JSON, hence the second read. Received
        // entries are passed over, so cards from an opened gift cannot be given on until the saved
        // collection includes them.
        GiftEntry[] promised =
        [
            .. (sender[UserFields.GiftLedger]?.AsArray() ?? [])
                .Select(line => Json.Read<GiftEntry>(line.AsText()!))
                .Where(entry => entry.IsSent),
        ];
        foreach ((string name, int count) in cards)
        {
            // A sender with 3 of a card and a sent entry for 2 has 1 to spare, so a gift of 2 is
            // refused and a gift of 1 goes through.
            int spare =
                characters.AmountOf(name)
                + equipment.AmountOf(name)
                - promised.Sum(entry => entry.Cards.GetValueOrDefault(name));
            if (spare < count)
                throw Refusal.Conflict($"The sender has no {count} of \"{name}\" to give.");
        }
    }

    protected override async Task Created(Session session, Record gift)
    {
        Record sender = await session.Get(Users, gift.Target(Sender));
        await Enter(
            session,
            sender,
            new GiftEntry(gift.Id, IsSent: true, CardsIn(gift), gift[Request].AsText(), gift[Key].AsText())
        );
        await TellRecipient(session, gift, sender);
    }

    static Dictionary<string, int> CardsIn(Record gift) => gift[Content].Deserialize<Dictionary<string, int>>()!;

    /// <summary>
    /// Adds the entry as one JSON text, the form that RequireHeld reads back, and starts the ledger
    /// if the user has none. The user must be freshly loaded, since Update writes the whole body
    /// and hidden fields.
    /// </summary>
    static Task Enter(Session session, Record user, GiftEntry entry)
    {
        (user[UserFields.GiftLedger] ??= new JsonArray()).AsArray().Add((JsonNode)Json.Write(entry));
        return session.Update(user);
    }
}
