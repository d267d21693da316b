namespace Quorzel;

/// <summary>A held door, crate, lamp, trap or the like.</summary>
public sealed class Barricade() : FreeStanding(ItemType.Barricade)
{
    /// <summary>A surface is a wall while its normal points up or down by less than this.</summary>
    private const float WallNormal = 0.1f;

    /// <summary>Turns a model's up axis to where its forward axis was.</summary>
    private static readonly Quaternion Outwards = Rotations.Euler(0f, -90f, -90f);

    protected override Quaternion RotationOn(Hit hit) =>
        ClingsTo(hit.Normal)
            ? Rotations.Looking(hit.Normal) * Outwards * Rotations.Euler(0f, rotation, 0f)
            : base.RotationOn(hit);

    private static bool ClingsTo(Vector3 normal) =>
        BarricadeStats.getOriented(Equipment.id)
        || (BarricadeStats.getFocused(Equipment.id) && MathF.Abs(normal.Y) < WallNormal);
}
