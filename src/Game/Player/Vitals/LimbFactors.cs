using System.ComponentModel.DataAnnotations;

namespace Quorzel;

/// <summary>What a weapon's damage is multiplied by, by limb: each row in the order of <see cref="Limb"/>.</summary>
[ContentTable("Combat/Limbs")]
public sealed record LimbFactors(
    [Length(HumanoidLimbs.LimbCount, HumanoidLimbs.LimbCount)] float[] Players,
    [Length(HumanoidLimbs.LimbCount, HumanoidLimbs.LimbCount)] float[] HardcorePlayers,
    [Length(HumanoidLimbs.LimbCount, HumanoidLimbs.LimbCount)] float[] Creatures,
    [Length(HumanoidLimbs.LimbCount, HumanoidLimbs.LimbCount)] float[] HardcoreCreatures
);
