namespace Quorzel;

/// <summary>What a weapon's damage is multiplied by, for the limb that it hits.</summary>
public static class DamageMultiplier
{
    // In the order of Limb.
    private static readonly float[] Players = [0.3f, 0.3f, 0.3f, 0.3f, 1.05f, 0.6f];
    private static readonly float[] HardcorePlayers = [0.4f, 0.4f, 0.4f, 0.4f, 1.2f, 0.95f];
    private static readonly float[] Creatures = [0.4f, 0.4f, 0.4f, 0.4f, 1.55f, 0.6f];
    private static readonly float[] HardcoreCreatures = [0.2f, 0.2f, 0.2f, 0.2f, 1f, 0.5f];

    public static float getMultiplierPlayer(int limb) =>
        Factor(ServerSetting.IsHardcore ? HardcorePlayers : Players, limb);

    /// <summary>For zombies and animals alike.</summary>
    public static float getMultiplierZombie(int limb) =>
        Factor(ServerSetting.IsHardcore ? HardcoreCreatures : Creatures, limb);

    private static float Factor(float[] factors, int limb) => HumanoidLimbs.IsLimb(limb) ? factors[limb] : 1f;
}
