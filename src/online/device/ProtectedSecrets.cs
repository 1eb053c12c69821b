/*
 * Keeps named strings in secrets.json through StoredSettings, which sees only their encrypted
 * form. Get decrypts at each call and Set encrypts before storing, while the names stay in plain
 * text. The encryption keys lie in keyFolder, and without them the stored values cannot be read.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Vantor.Online;

sealed class ProtectedSecrets(IFiles files, string keyFolder) : ISecrets
{
    /// <summary>
    /// Serves as application name and as protector purpose; after a change to it, earlier secrets
    /// no longer decrypt.
    /// </summary>
    const string Purpose = "Vantor Games secrets";

    readonly StoredSettings encrypted = new(files, "secrets.json");

    // Named, so that the secrets stay readable when the game is installed somewhere else.
    IDataProtector Protector =>
        field ??= DataProtectionProvider
            .Create(DeviceFiles.CreatePrivateFolder(keyFolder), keys => keys.SetApplicationName(Purpose))
            .CreateProtector(Purpose);

    public string? Get(string key)
    {
        try
        {
            return encrypted.Get(key) is { } text ? Protector.Unprotect(text) : null;
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            Log.Warning($"The secret \"{key}\" can no longer be read.");
            return null;
        }
    }

    /// <summary>
    /// Protect gives a different text each time, so setting the same value again still rewrites the
    /// file.
    /// </summary>
    public void Set(string key, string value) => encrypted.Set(key, Protector.Protect(value));

    public void Clear() => encrypted.Clear();

    public string NewId() => Guid.NewGuid().ToString();
}
