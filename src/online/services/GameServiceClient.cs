/*
 * Signs a gamer in by asking for a name and passphrase on a sheet and checking them with the
 * server. Ask and Check call each other in a loop: a refusal opens the sheet again, while success,
 * cancelling or another error ends it. Player stays null until a sign-in succeeds.
 */
namespace Vantor.Online;

/// <summary>A gamer name and passphrase kept by the game's server. It asks nobody's age.</summary>
sealed class GameServiceClient(ServerLink server) : IGameService
{
    public Gamer? Player { get; private set; }

    public Operation<Gamer> SignIn()
    {
        // This one operation is passed through all the attempts, so the caller sees only the final
        // outcome and not the refusals between.
        Operation<Gamer> signIn = new();
        Ask(signIn, wasRefused: false);
        return signIn;
    }

    void Ask(Operation<Gamer> signIn, bool wasRefused) =>
        Sheet
            .Show(sheets => sheets.AskGamerLogin(wasRefused))
            .Then(sheet =>
            {
                // A sheet that failed, or that gave no login, counts as cancelled by the player.
                if (sheet is { Succeeded: true, Result: { } login })
                    Check(signIn, login);
                else
                    signIn.Fail(new OperationCanceledException());
            });

    void Check(Operation<Gamer> signIn, GamerLogin login) =>
        Operation
            .From(
                server.Ask<GamerAnswer>(
                    HttpMethod.Post,
                    "v1/gamers",
                    new LoginRequest(login.Name.Trim(), login.Passphrase)
                )
            )
            .Then(request =>
            {
                // The refusal must be tested before the general error, which would match it too
                // and end the sign-in instead of asking again.
                if (request.Error is RefusalException)
                    Ask(signIn, wasRefused: true);
                else if (request.Error is { } error)
                    signIn.Fail(error);
                else
                    signIn.Complete(
                        Player = new Gamer(
                            request.Result.Id,
                            request.Result.Name,
                            IsUnderage: false,
                            request.Result.Proof
                        )
                    );
            });
}
