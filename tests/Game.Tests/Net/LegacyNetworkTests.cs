/*
 * Checks two lookups of the older network code: an IP address packed into a number, and
 * application ids listed by region.
 */
namespace Quorzel.Tests;

public class LegacyNetworkTests
{
    /// <summary>
    /// The first part of the address lands in the highest byte: 192, 168, 1, 20 are C0, A8, 01, 14
    /// in hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.20", 0xC0A80114)]
    [InlineData("255.255.255.255", uint.MaxValue)]
    public void An_address_is_one_number(string ip, uint number) =>
        Assert.Equal(number, NetworkMasterServer.getUInt32FromIP(ip));

    [Fact]
    public void An_application_id_has_its_place_in_the_region_selector()
    {
        using var stage = GameStage.Create(new StageOptions());
        var second = NetworkID.GetNewtorkIDs(ServerRegionCode.ru)[1];

        Assert.Equal(
            (int)ServerRegionTranscription.ru_2_Russia,
            NetworkID.GetNewtorkIDsIndex(ServerRegionCode.ru, second)
        );
        // An id that the region does not list gives index 0, not an error.
        Assert.Equal(0, NetworkID.GetNewtorkIDsIndex(ServerRegionCode.in_, second));
        Assert.Equal(NetworkID.GetNewtorkIDs(ServerRegionCode.us), NetworkID.GetNewtorkIDs(ServerRegionCode.cae));
    }
}
