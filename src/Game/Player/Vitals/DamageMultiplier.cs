namespace Quorzel;

/// <summary>What a weapon's damage is multiplied by, for the limb that it hits.</summary>
public static class DamageMultiplier
{
    private static LimbFactors Factors => Content.Table<LimbFactors>();

    public static float getMultiplierPlayer(int limb) =>
        Factor(ServerSetting.IsHardcore ? Factors.HardcorePlayers : Factors.Players, limb);

    /// <summary>For zombies and animals alike.</summary>
    public static float getMultiplierZombie(int limb) =>
        Factor(ServerSetting.IsHardcore ? Factors.HardcoreCreatures : Factors.Creatures, limb);

    private static float Factor(float[] factors, int limb) => HumanoidLimbs.IsLimb(limb) ? factors[limb] : 1f;
}
