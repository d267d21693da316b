namespace Quorzel.Tests.Online.Skins;

/// <summary>Equipped skins that live only as long as the test, in place of the device's stored setting.</summary>
public sealed class EquippedForTest(string packed) : IEquippedSkins
{
    public string Packed { get; set; } = packed;

    /// <summary>Wears those catalogue rows, inside the peer.</summary>
    public static void Wear(Peer peer, params int[] rows)
    {
        var packed = string.Concat(rows.Select(row => "," + row));
        peer.Do(() => SkinsManager.Equipped = new EquippedForTest(packed));
    }
}
