using System.Security.Cryptography;
using System.Text;

namespace Quorzel.Backend;

/// <summary>
/// Passwords are kept only as salted PBKDF2 digests. The stored text names its own work factor, so that raising
/// <see cref="Iterations"/> leaves older accounts able to log in.
/// </summary>
public static class PasswordHash
{
    public const int Iterations = 200_000;

    private const string Scheme = "pbkdf2-sha256";
    private const int SaltBytes = 16;
    private const int DigestBytes = 32;

    public static string Make(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var digest = Digest(password, salt, Iterations);
        return $"{Scheme}${Iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(digest)}";
    }

    public static bool Matches(string password, string stored)
    {
        if (
            stored.Split('$') is not [Scheme, var count, var salt, var digest]
            || !int.TryParse(count, out var iterations)
        )
            return false;

        var expected = Convert.FromBase64String(digest);
        return CryptographicOperations.FixedTimeEquals(
            Digest(password, Convert.FromBase64String(salt), iterations),
            expected
        );
    }

    private static byte[] Digest(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password),
            salt,
            iterations,
            HashAlgorithmName.SHA256,
            DigestBytes
        );
}
