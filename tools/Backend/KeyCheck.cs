using System.Security.Cryptography;
using System.Text;

namespace Quorzel.Backend;

/// <summary>Compares a posted key with the expected one in a time that does not tell how much of it was right.</summary>
public static class KeyCheck
{
    public static bool Matches(string posted, string expected) =>
        expected != ""
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(posted), Encoding.UTF8.GetBytes(expected));
}
