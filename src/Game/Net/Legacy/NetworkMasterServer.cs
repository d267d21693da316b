/*
 * Packs a dotted IPv4 address into one number, with the first octet in the highest byte.
 */
namespace Quorzel;

/// <summary>What is left of registering an address with the <see cref="MasterServer"/>.</summary>
public static class NetworkMasterServer
{
    public const uint OCTET_0 = 1 << 24;
    public const uint OCTET_1 = 1 << 16;
    public const uint OCTET_2 = 1 << 8;
    public const bool STORE_MASTER_SERVER = false;

    public static uint getUInt32FromIP(string ip)
    {
        var octets = Packer.unpack(ip + ".", '.').Take(4).Select(uint.Parse).ToArray();
        return octets[0] * OCTET_0 + octets[1] * OCTET_1 + octets[2] * OCTET_2 + octets[3];
    }

    public static void register(string ip, int port) => getUInt32FromIP(ip);
}
