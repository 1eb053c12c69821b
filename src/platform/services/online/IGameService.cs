namespace Vantor.Platform;

/// <summary>The player's identity across devices.</summary>
public interface IGameService
{
    /// <summary>Null until the player has signed in.</summary>
    Gamer? Player { get; }

    /// <summary>Asks for a gamer name and passphrase; an unused name is registered. Fails when the player cancels.</summary>
    Operation<Gamer> SignIn();
}

/// <param name="Proof">Shows the server's link functions that the player has signed in as this gamer.</param>
public sealed record Gamer(string Id, string Name, bool IsUnderage, string Proof);

public sealed record GamerLogin(string Name, string Passphrase);
