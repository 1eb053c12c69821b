namespace Vantor.Protocol;

public static class GiftFields
{
    public const string Sender = "sender";
    public const string Recipient = "recipient";
    public const string IsOpened = "activated";
    public const string Content = "content";
    public const string Request = "linkedChatCardRequestId";

    /// <summary>Made by the sender's game, so that it knows its gift in the ledger when the answer to the save was lost.</summary>
    public const string Key = "senderKey";

    /// <summary>Only on gifts from computer-driven users.</summary>
    public const string SentAt = "UpdatedAt";
}

/// <summary>Of invitations to friends and of challenges to an agency.</summary>
public static class ChallengeFields
{
    public const string Sender = "sender";
    public const string Receiver = "receiver";
    public const string Agency = "agencyRelationId";
    public const string Room = "room_network_id";
    public const string Level = "level_name";
    public const string IsClosed = "activated";
}

public static class AgencyFields
{
    public const string Name = "agencyName";
    public const string Leader = "leader";
    public const string MemberLimit = "maxUserCount";
    public const string Members = "currentUserCount";
    public const string Trophies = "currentTrophyCount";
    public const string Rank = "currentRankNum";

    public const int UsualMemberLimit = 20;
    public const int Unranked = 9_999_999;
}

public static class ChatFields
{
    public const string Agency = "Agency";
    public const string Poster = "PostedBy";
    public const string Kind = "MainType";
    public const string Text = "TextCode";
    public const string Card = "CardCode";
    public const string Donations = "CardsReceived";
}

public enum ChatKind
{
    Notice = 0,
    CardRequest = 1,
    Phrase = 2,
    Results = 5,
}
