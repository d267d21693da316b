namespace Quorzel;

/// <summary>Turns a collider that was hit into a body part, and into the creature or player that it belongs to.</summary>
public static class OwnerFinder
{
    /// <summary>In metres above the feet, in the order of <see cref="Limb"/>.</summary>
    private static readonly float[] LimbHeights = [0.25f, 0.55f, 0.8f, 1.25f, 1.7f, 1.1f];

    /// <summary>By the bone's name, of people and of four-legged animals. Every other name is the torso.</summary>
    public static Limb GetLimbPart(Entity child) =>
        child.Name switch
        {
            "leftLegLower" or "leftLegUpper" or "backLeft" => Limb.LeftLeg,
            "rightLegLower" or "rightLegUpper" or "backRight" => Limb.RightLeg,
            "leftArmLower" or "leftArmUpper" or "frontLeft" => Limb.LeftArm,
            "rightArmLower" or "rightArmUpper" or "frontRight" => Limb.RightArm,
            "neck" or "skull" => Limb.Head,
            _ => Limb.Torso,
        };

    public static int getLimb(Entity child) => (int)GetLimbPart(child);

    /// <summary>The nearest creature at or above the child, else the nearest player, else the child itself.</summary>
    public static Entity getOwner(Entity child) =>
        child.FindAbove<AI>()?.Entity ?? child.FindAbove<Player>()?.Entity ?? child;

    /// <summary>A point on the owner's upright axis that stands for the limb; the world's origin for no limb.</summary>
    public static Vector3 getOrigin(Entity owner, int limb) =>
        HumanoidLimbs.IsLimb(limb) ? owner.Transform.Position + owner.Transform.Up * LimbHeights[limb] : Vector3.Zero;
}
