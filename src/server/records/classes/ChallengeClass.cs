/*
 * Defines two kinds of call to a race: one posted to an agency, and one sent to a single player.
 * The base class holds the shared fields and lets the sender alone change or delete a call, with
 * closing as the one change allowed. Each subclass decides who has access and what Creating
 * checks. An invitation also sends a push message from Created, while an agency challenge can be
 * closed by the server through CloseFor.
 */
using static Vantor.Protocol.ChallengeFields;

namespace Vantor.Server;

/// <summary>A call to a private race. Only its sender may close or withdraw it.</summary>
abstract class ChallengeClass : RecordClass
{
    protected ChallengeClass(string name, string table)
        : base(name, table)
    {
        Fields[Sender] = FieldType.User;
        Fields[Room] = FieldType.Long;
        Fields[Level] = FieldType.Word;
        Fields[IsClosed] = FieldType.Flag;
    }

    protected override string Author => Sender;

    /// <summary>
    /// Both tests are needed. Access alone would let others in, since an agency challenge is public
    /// and an invitation's access names its receiver too. The second test still holds back a sender
    /// whose access was narrowed at insertion.
    /// </summary>
    public override bool TakesChangesFrom(string callerId, Record challenge) =>
        challenge.Target(Sender) == callerId && challenge.Access.LetsWrite(callerId);

    public override bool CanBeDeletedBy(string callerId, Record challenge) => TakesChangesFrom(callerId, challenge);

    public override Task Change(Session session, string callerId, Record challenge, Patch patch)
    {
        patch.AllowOnly(IsClosed);
        patch.ApplyTo(challenge);
        return Task.CompletedTask;
    }
}

sealed class AgencyChallengeClass : ChallengeClass
{
    public AgencyChallengeClass()
        : base(Classes.AgencyChallenge, "challenges")
    {
        Fields[Agency] = FieldType.Word;
        Index([Agency, Json.CreatedAt], IsClosed, Sender);
        Index([Sender, IsClosed]);
    }

    public override Access AccessTo(Record challenge) => Access.Public;

    /// <summary>A match that is full or gone has no seat to offer, whether or not its host could say so.</summary>
    public static async Task CloseFor(Session session, long room, string hostId)
    {
        // The query matches the host alone, so the loop picks out the room. With open challenges
        // for rooms 7 and 9, a call for room 7 closes the first and leaves the second as it is.
        foreach (Record challenge in await session.FindAll(Challenges, Sender, Json.Reference(Classes.User, hostId)))
            if (!challenge.Flag(IsClosed) && challenge[Room].AsWhole() == room)
            {
                challenge[IsClosed] = true;
                // Upkeep, not Update, because the server closes the challenge and the sender did
                // nothing.
                await session.Upkeep(challenge);
            }
    }

    /// <summary>A challenge offers a seat in its poster's own live match: a late post would offer a dead one.</summary>
    protected override async Task Creating(Session session, string callerId, Record challenge)
    {
        // Require goes first because the steps below rely on these fields: the room is unwrapped
        // without a null check.
        Require(challenge, Agency, Room, Level);
        challenge[IsClosed] ??= false;
        await Membership.Require(session, callerId, challenge.Text(Agency));
        if (!await MatchList.IsOffered(session, challenge[Room].AsWhole()!.Value, callerId))
            throw Refusal.Conflict("The challenge's match is over, full, or not the poster's.");
    }
}

sealed class InvitationClass : ChallengeClass
{
    // A friend who starts the game later than this would find the lobby gone.
    static readonly TimeSpan life = TimeSpan.FromMinutes(5);

    public InvitationClass()
        : base(Classes.Invitation, "invitations") => Fields[Receiver] = FieldType.User;

    public override bool IsReadByEveryone => false;

    public override Access AccessTo(Record invitation) =>
        Access.Only(invitation.Target(Sender), invitation.Target(Receiver));

    /// <summary>
    /// A set that holds no reference to a receiver gives the empty text, not null.
    /// </summary>
    public override string? RecipientIn(JsonObject set) => set[Receiver].AsReference()?.Id ?? "";

    protected override Task Creating(Session session, string callerId, Record invitation)
    {
        Require(invitation, Receiver, Room, Level);
        // The receiver's record is loaded only for the refusal that Get throws when no such user
        // exists.
        return session.Get(Users, invitation.Target(Receiver));
    }

    protected override async Task Created(Session session, Record invitation)
    {
        // The invitation holds just a reference to its sender, so the name to show comes from the
        // user's record.
        Record sender = await session.Get(Users, invitation.Target(Sender));
        Dictionary<string, string> data = new()
        {
            [PushData.Kind] = PushData.Invitation,
            [PushData.First] = Json.Write(invitation[Room]),
            [PushData.Second] = invitation.Text(Level),
            [PushData.Third] = sender.Text(UserFields.Username),
        };
        // The notice has an empty title and text; what the game needs travels in the data. The
        // message is given the same five minutes that the lobby is expected to last.
        await PushMessages.Send(
            session,
            PushMessages.AddressOf(invitation.Target(Receiver)),
            new PushNotice("", "", data),
            life
        );
    }
}
