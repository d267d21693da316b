/*
 * Rolls the pieces that a felled resource leaves and lets each fall on a ring around its foot.
 * They go through SpawnItems.dropItem, which does nothing on a peer that is not the master.
 */
namespace Quorzel;

/// <summary>What a felled tree or a broken rock leaves lying around it.</summary>
internal static class ResourceYield
{
    private const float RockRingMetres = 4f;
    private const float TreeRingMetres = 2.5f;
    private const float ArcRadians = 5.28f;
    private const float StoneShare = 0.75f;
    private const float LogShare = 0.5f;
    private const float WoodShare = 0.975f;
    private const string Palm = "palm_0";

    public static bool IsRock(string kind) => kind.StartsWith("rock", StringComparison.Ordinal);

    public static void Drop(string kind, Vector3 foot)
    {
        for (var left = Draws.Count(6, 9); left > 0; left--)
        {
            // One value decides both limits for a tree: up to 0.5 gives a log, up to 0.975 a
            // stick, and above that nothing. A rock always gives a piece.
            var luck = Rng.Value;
            if (IsRock(kind))
                DropInRing(luck <= StoneShare ? ItemIds.Stone : ItemIds.Flint, foot, RockRingMetres);
            else if (luck <= WoodShare)
                DropInRing(luck <= LogShare ? ItemIds.Log : ItemIds.Stick, foot, TreeRingMetres);
        }

        for (var left = kind == Palm ? Draws.Count(2, 3) : 0; left > 0; left--)
            DropInRing(ItemIds.LuteGourd, foot, TreeRingMetres);
    }

    private static void DropInRing(int id, Vector3 foot, float radius)
    {
        // 5.28 radians is about 302 degrees, short of a full turn, so a gap of some 57 degrees is
        // never aimed at.
        var (sine, cosine) = MathF.SinCos(Rng.Range(0f, ArcRadians));
        SpawnItems.dropItem(id, foot + new Vector3(radius * sine, 1f, radius * cosine));
    }
}
