/*
 * Gives each record class one shared constant; the strings follow no single style, as "feedback"
 * and "Challange_Invitation" show, so a respelled value would name a different class instead of
 * the same records.
 */
namespace Vantor.Protocol;

/// <summary>The classes of records in the object store.</summary>
public static class Classes
{
    public const string User = "User";
    public const string Config = "CloudConfig";
    public const string Run = "Run";
    public const string Log = "Log";
    public const string Feedback = "feedback";
    public const string Purchase = "PurchaseRecord";
    public const string Gift = "Gift";
    public const string Invitation = "Challange_Invitation";
    public const string AgencyChallenge = "AgencyChallenge";
    public const string Agency = "Agency";
    public const string AgencyChat = "AgencyChat";
}
