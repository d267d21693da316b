/*
 * Computes SHA-1 digests of bytes, text or joined hashes, and compares two digests.
 */
using System.Text;

namespace Quorzel;

/// <summary>SHA-1, by which peers tell whether they have the same map.</summary>
public static class Hash
{
    public const int Length = 20;

    public static byte[] SHA1(byte[] bytes) => System.Security.Cryptography.SHA1.HashData(bytes);

    public static byte[] SHA1(string text) => SHA1(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// A null or wrongly sized hash on either side gives false, as a null array becomes an empty
    /// span.
    /// </summary>
    public static bool verifyHash(byte[]? hash_0, byte[]? hash_1) =>
        hash_0 is { Length: Length }
        && System.Security.Cryptography.CryptographicOperations.FixedTimeEquals(hash_0, hash_1);

    /// <summary>
    /// The hashes are joined end to end, so their order changes the result.
    /// </summary>
    public static byte[] combine(params IEnumerable<byte[]> hashes) => SHA1([.. hashes.SelectMany(hash => hash)]);
}
