using System.Security.Cryptography;
using System.Text;

namespace Quorzel.Engine.Platform;

/// <summary>
/// Passwords, encrypted under a random key. Only the system user who owns the data folder may read the key and the
/// entries, and that is the whole of the protection: it does not hold against programs which that user runs.
/// </summary>
public static class SecretStore
{
    private const string Folder = "secrets/";
    private const string KeyFile = Folder + "key";
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    private const int HeaderBytes = NonceBytes + TagBytes;

    /// <summary>Empty when there is no such entry, or it has been tampered with.</summary>
    public static string Get(string name)
    {
        if (ReadKey() is not { } key || DataFolder.ReadBytes(EntryFile(name)) is not { Length: > HeaderBytes } entry)
            return "";

        try
        {
            var secret = new byte[entry.Length - HeaderBytes];
            using var cipher = new AesGcm(key, TagBytes);
            cipher.Decrypt(entry[..NonceBytes], entry[HeaderBytes..], entry[NonceBytes..HeaderBytes], secret);
            return Encoding.UTF8.GetString(secret);
        }
        catch (CryptographicException)
        {
            Log.Warning($"The stored secret '{name}' cannot be read.");
            return "";
        }
    }

    /// <summary>An empty secret removes the entry.</summary>
    public static void Set(string name, string secret)
    {
        if (secret.Length == 0)
        {
            DataFolder.DeleteFile(EntryFile(name));
            return;
        }

        var plain = Encoding.UTF8.GetBytes(secret);
        var (nonce, tag, encrypted) = (
            RandomNumberGenerator.GetBytes(NonceBytes),
            new byte[TagBytes],
            new byte[plain.Length]
        );
        using var cipher = new AesGcm(ReadKey() ?? MakeKey(), TagBytes);
        cipher.Encrypt(nonce, plain, encrypted, tag);
        DataFolder.WriteBytes(EntryFile(name), [.. nonce, .. tag, .. encrypted], ownerOnly: true);
    }

    private static string EntryFile(string name) => $"{Folder}{name}.secret";

    private static byte[]? ReadKey() => DataFolder.ReadBytes(KeyFile) is { Length: KeyBytes } key ? key : null;

    private static byte[] MakeKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        DataFolder.WriteBytes(KeyFile, key, ownerOnly: true);
        return key;
    }
}
