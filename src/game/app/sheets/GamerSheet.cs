/*
 * Collects a login through one operation, which completes with the trimmed name and the
 * passphrase, or with null on cancelling.
 */
namespace Vantor.Game;

/// <summary>Asks for the name and passphrase of a gamer.</summary>
public sealed class GamerSheet : Sheet<GamerLogin?>
{
    public TextField gamerName = null!;
    public TextField passphrase = null!;
    public Node refusedNotice = null!;

    protected override GamerLogin? Cancelled => null;

    public Operation<GamerLogin?> Ask(bool wasRefused)
    {
        Operation<GamerLogin?> login = Open();
        refusedNotice.Active = wasRefused;
        (wasRefused ? passphrase : gamerName).Focus();
        return login;
    }

    public void SignIn() => Answer(new GamerLogin(gamerName.Text.Trim(), passphrase.Text));

    /// <summary>
    /// Signing in and cancelling both disable the node, so both clear the passphrase, after SignIn
    /// has read it.
    /// </summary>
    protected override void OnDisable() => passphrase.Text = "";
}
