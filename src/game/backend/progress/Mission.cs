namespace Vantor.Game;

public enum MissionState
{
    Counting,
    Complete,
    Claimed,
}

/// <summary>One row of the day's missions as it stands now. The goal and the prize have grown with the star level.</summary>
public sealed record Mission(MissionEntry Entry, int Score, int Goal, Reward Prize, MissionState State)
{
    const char NoBreakSpace = '\u00A0';

    /// <summary>The count is bound to the word before it, so that a wrapped line never leaves it alone.</summary>
    public string Description =>
        Texts.Get($"mission.{Entry}").Replace(" $$$", $"{NoBreakSpace}$$$").Replace("$$$", $"{Goal}");
}
