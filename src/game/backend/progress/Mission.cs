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
    public string Description => Texts.Get($"mission.{Entry}").Replace("$$$", $"{Goal}");
}
