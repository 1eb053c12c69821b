namespace Vantor.Platform;

/// <summary>Everything outside the game. The host fills these in before the first frame.</summary>
public static partial class Services
{
    public static IBackend Backend { get; set; } = null!;
    public static INetwork Network { get; set; } = null!;
    public static IMatchService Matches { get; set; } = null!;
    public static IPush Push { get; set; } = null!;
    public static IStore Store { get; set; } = null!;
    public static IAdverts Adverts { get; set; } = null!;
    public static IGameService GameService { get; set; } = null!;
    public static ILinks Links { get; set; } = null!;
    public static IAnalytics Analytics { get; set; } = null!;
    public static WebPages Pages { get; set; } = null!;

    public static IDevice Device { get; set; } = null!;
    public static IBrowser Browser { get; set; } = null!;
    public static IShare Share { get; set; } = null!;
    public static INotifications Notifications { get; set; } = null!;
    public static IFiles Files { get; set; } = null!;
    public static ISettings Settings { get; set; } = null!;
    public static ISecrets Secrets { get; set; } = null!;
    public static Clock Clock { get; set; } = null!;

    /// <summary>The one that the game fills in: a desktop has no sheets of its own for the services to show.</summary>
    public static ISheets? Sheets { get; set; }
}
