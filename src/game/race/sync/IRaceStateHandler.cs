namespace Vantor.Game;

/// <summary>Decides where a runner is shown on this peer.</summary>
public interface IRaceStateHandler
{
    /// <summary>The runner's published state has changed.</summary>
    void OnStateChanged(RaceState moveState);
}
