global using static Vantor.Game.BackendAccess;

namespace Vantor.Game;

/// <summary>Gives all of the game a short name for the backend client.</summary>
public static class BackendAccess
{
    public static BackendDataManager Backend => BackendDataManager.Instance;
}
