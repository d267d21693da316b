namespace Quorzel;

/// <summary>What the pieces that a player wears keep off a hit: each limb is covered by the piece that is worn over it.</summary>
internal static class WornArmor
{
    /// <summary>What the worn pieces leave of a hit on that limb, as a factor.</summary>
    public static float Of(Clothes worn, int limb) =>
        (Limb)limb switch
        {
            Limb.LeftLeg or Limb.RightLeg => Of(worn.pants),
            Limb.LeftArm or Limb.RightArm => Of(worn.shirt),
            Limb.Head => Of(worn.hat),
            _ => Of(worn.shirt) * Of(worn.vest),
        };

    /// <summary>What the vest leaves of a blow that lands on no limb in particular, as a factor.</summary>
    public static float OfVest(Clothes worn) => Of(worn.vest);

    private static float Of(int piece) => piece == ItemIds.None ? 1f : ArmorStats.getArmor(piece);
}
