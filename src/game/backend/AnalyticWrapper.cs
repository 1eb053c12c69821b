namespace Vantor.Game;

/// <summary>Sends named events to the analytics service, each tied to the signed-in agent.</summary>
public static class AnalyticWrapper
{
    static int collisionCount;

    public static void S_SendEvent(string eventName, params (string Id, object Value)[] values) =>
        Services.Analytics.Send(
            eventName,
            [("backenduser", Services.Backend.CurrentUser?.Username ?? "NONE"), .. values]
        );

    public static void SendButtonPressed(string buttonName) =>
        Services.Analytics.Send($"buttonclicked_{buttonName}", []);

    public static void IncrementCollision() => collisionCount++;

    /// <summary>The obstacles that the player has run into since the game started.</summary>
    public static int GetCollisionCount() => collisionCount;
}
