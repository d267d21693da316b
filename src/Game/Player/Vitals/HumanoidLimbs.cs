namespace Quorzel;

/// <summary>A player's body: six limbs, and blood. A new one is unhurt.</summary>
public sealed class HumanoidLimbs
{
    public const int LimbCount = 6;
    public const int FullBlood = 100;

    /// <summary>In the order of <see cref="Limb"/>.</summary>
    public AbstractLimb[] limbs { get; set; } = [new(65), new(65), new(60), new(60), new(35), new(160)];

    public int blood { get; set; } = FullBlood;

    public AbstractLimb this[Limb limb] => limbs[(int)limb];

    public static bool IsLimb(int number) => number is >= 0 and < LimbCount;

    /// <summary>What is left of the head and the torso together, as a share of their maxima.</summary>
    public float VitalShare() =>
        (float)(this[Limb.Head].health + this[Limb.Torso].health)
        / (this[Limb.Head].maxHealth + this[Limb.Torso].maxHealth);
}
