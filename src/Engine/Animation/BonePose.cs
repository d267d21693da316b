/*
 * Carries the offset that a bone applies to its rest transform and blends during fades.
 */
namespace Quorzel.Engine.Animation;

/// <summary>How far a bone is from its rest pose.</summary>
internal readonly record struct BonePose(Quaternion Turn, Vector3 Move, Vector3 Scale)
{
    /// <summary>
    /// Turn and Scale are multiplied onto the rest transform and Move is added, hence one and zero.
    /// </summary>
    public static readonly BonePose Rest = new(Quaternion.Identity, Vector3.Zero, Vector3.One);

    public BonePose LerpTo(in BonePose to, float factor) =>
        new(
            Quaternion.Lerp(Turn, to.Turn, factor),
            Vector3.Lerp(Move, to.Move, factor),
            Vector3.Lerp(Scale, to.Scale, factor)
        );
}
