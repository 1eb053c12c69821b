namespace Vantor.Game;

/// <summary>An inhabitant that makes the news when it wakes.</summary>
public sealed class NewsEventObstacle : Inhabitant
{
    /// <summary>The key of its text on the ticker.</summary>
    public string messageCode = "newsmessage.pellomirs1";

    protected override void Wake() => RaceHUD.Instance?.ShowNews(messageCode);
}
