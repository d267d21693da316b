/*
 * Builds the collision matrix from a short table of layer pairs: SetUp empties every row, then
 * adds each pair's right-hand mask to the rows of its left-hand layers.
 */
namespace Quorzel;

/// <summary>Which layers stop one another and set off one another's triggers. A layer that is not named meets nothing.</summary>
internal static class LayerCollisions
{
    private static readonly LayerMask Scenery = LayerMask.Of(
        Layers.Default,
        Layers.TransparentFX,
        Layers.Prop,
        Layers.World,
        Layers.Barricade,
        Layers.Structure,
        Layers.Resource,
        Layers.Environment,
        Layers.Ground,
        Layers.Ground2,
        Layers.Global
    );

    /// <summary>
    /// Vehicle stays out of Scenery because the Enemy pair uses Scenery alone. Static fields
    /// initialise in textual order, so Scenery must stand above this, and both above Pairs.
    /// </summary>
    private static readonly LayerMask Solid = Scenery | LayerMask.Of(Layers.Vehicle);

    /// <summary>Each pair stands here once.</summary>
    private static readonly (LayerMask These, LayerMask Those)[] Pairs =
    [
        (Solid, Solid),
        (LayerMask.Of(Layers.Player, Layers.Animal, Layers.Item, Layers.Debris, Layers.Ragdoll, Layers.Wheel), Solid),
        (LayerMask.Of(Layers.Player), LayerMask.Of(Layers.Enemy, Layers.Animal, Layers.Ladder, Layers.PlayerClip)),
        (LayerMask.Of(Layers.Animal), LayerMask.Of(Layers.Animal)),
        (LayerMask.Of(Layers.Enemy), Scenery),
        (
            LayerMask.Of(Layers.IgnoreRaycast),
            LayerMask.Of(Layers.Player, Layers.Enemy, Layers.Animal, Layers.Vehicle, Layers.Debris)
        ),
    ];

    public static void SetUp(CollisionMatrix matrix)
    {
        for (var layer = 0; layer < LayerMask.LayerCount; layer++)
            matrix[layer] = LayerMask.None;

        foreach (var (these, those) in Pairs)
        {
            // Adds to the row, since a layer may stand in several pairs: Player (8) gets Solid
            // from the second and Enemy, Animal, Ladder and PlayerClip from the third.
            foreach (var layer in Enumerable.Range(0, LayerMask.LayerCount).Where(these.Contains))
                matrix[layer] |= those;
        }
    }
}
