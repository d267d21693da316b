namespace Quorzel;

/// <summary>What grips, a bipod, slugs and the marksman skill do to a gun's spread and kick: factors, 1 for none.</summary>
/// <param name="Grips">By tactical item id.</param>
[ContentTable("Items/Mounts")]
public sealed record GunMounts(
    Dictionary<int, GunMounts.Grip> Grips,
    float BipodRecoil,
    float SlugSpread,
    float MarksmanHipShare,
    float MarksmanRecoilShare
)
{
    public static GunMounts Current => Content.Table<GunMounts>();

    /// <param name="Recoil">On the sideways and the upward kick.</param>
    public sealed record Grip(float Spread, Vector2 Recoil);
}
