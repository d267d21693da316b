namespace Quorzel;

/// <summary>Which ammunition a gun takes, and how much of it.</summary>
public static class AmmoStats
{
    private static readonly Row Plain = new();

    public static bool getGunCompatible(int gun, int ammo) => GunStats.Find(gun)?.Ammunition.Contains(ammo) ?? false;

    /// <summary>The cartridges that the gun holds when it is loaded with this ammunition.</summary>
    public static int getCapacity(int gun, int ammo) => GunStats.Find(gun)?.Capacity ?? ItemAmount.getAmount(ammo) - 1;

    public static bool getCaliberCompatible(int ammo_0, int ammo_1) =>
        (Of(ammo_0).Calibre ?? ammo_0) == (Of(ammo_1).Calibre ?? ammo_1);

    public static bool getTracer(int ammo) => Of(ammo).Tracer;

    internal static Row Of(int ammo) => ItemTable.Row(Tables.Ammunition, ammo, Plain);

    internal sealed record Row(int Pellets = 1, bool Tracer = false, int? Calibre = null);
}
