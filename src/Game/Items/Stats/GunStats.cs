namespace Quorzel;

/// <summary>Guns and sights by item id. The head of content/tables/items/guns.yaml explains the columns.</summary>
public static class GunStats
{
    private const float PlainScopeDegrees = 90f;

    public static int getDamage(int id) => Find(id)?.Damage ?? 0;

    /// <summary>Seconds between shots.</summary>
    public static float getROF(int id) => Find(id)?.Interval ?? 0f;

    public static float getEffectiveness(int id) => Find(id)?.Effectiveness ?? 0f;

    /// <summary>The factor on the spread while aiming.</summary>
    public static float getADS(int id) => Find(id)?.AimedSpread ?? 1f;

    public static float getSpray(int id) => Find(id)?.Spray ?? 0f;

    /// <summary>1 is cocked after every shot, 2 fires only while aimed, 0 is neither.</summary>
    public static int getFiretype(int id) => Find(id)?.FireType ?? 0;

    /// <summary>A fresh draw at every call, like the recoil.</summary>
    public static float getSpread(int id) => Find(id) is { } gun ? Rng.Range(-gun.Spread, gun.Spread) : 0f;

    public static float getRecoil_X(int id) => Draw(Find(id)?.RecoilX);

    public static float getRecoil_Y(int id) => Draw(Find(id)?.RecoilY);

    public static bool HasMode(int id, FireMode mode) => Find(id)?.Modes.Contains(mode) ?? false;

    public static bool hasSafety(int id) => HasMode(id, FireMode.Safety);

    public static bool hasSingle(int id) => HasMode(id, FireMode.Single);

    public static bool hasAuto(int id) => HasMode(id, FireMode.Auto);

    /// <summary>Whether the gun is cocked after a reload from empty.</summary>
    public static bool hasHammer(int id) => Find(id)?.Hammer ?? true;

    /// <param name="id">The loaded ammunition.</param>
    public static int getPellets(int id) => AmmoStats.Of(id).Pellets;

    /// <summary>The degrees that a sight takes off the field of view.</summary>
    public static float getZoom(int id) => Sight(id)?.Zoom ?? 0f;

    /// <summary>The field of view inside a sight's lens, in degrees.</summary>
    public static float getRange(int id) => Sight(id)?.Scope ?? PlainScopeDegrees;

    internal static Row? Find(int id) => ItemTable.Of<Row>(Tables.Guns).GetValueOrDefault(id);

    private static SightRow? Sight(int id) => ItemTable.Of<SightRow>(Tables.Sights).GetValueOrDefault(id);

    private static float Draw(Vector2? range) => range is { } bounds ? Rng.Range(bounds.X, bounds.Y) : 0f;

    internal sealed record Row(
        int Damage,
        float Interval,
        float Effectiveness,
        float AimedSpread,
        float Spray,
        float Spread,
        Vector2 RecoilX,
        Vector2 RecoilY,
        FireMode[] Modes,
        int[] Ammunition,
        Load Found,
        int FireType = 0,
        bool Hammer = true,
        int? Capacity = null
    );

    internal sealed record Load(int Rounds, int Ammunition, FireMode Mode);

    private sealed record SightRow(float Zoom, float? Scope = null);
}
