/*
 * Sets the three points of the string's line each time the gun is drawn, which must come after the
 * arms are posed, as the middle point may follow a hand.
 */
namespace Quorzel;

/// <summary>Runs a bow's string through the hand that draws it, or a crossbow's through its catch.</summary>
internal sealed class BowString(HeldGun gun, Entity model)
{
    private readonly LineRenderer line = model.Get<LineRenderer>();
    private readonly Transform anchor_0 = model.Child("anchor_0").Transform;
    private readonly Transform anchor_1 = model.Child("anchor_1").Transform;
    /// <summary>
    /// For a crossbow this is the string entity itself, so the middle point becomes its local
    /// origin.
    /// </summary>
    private readonly Transform anchor_2 = (IsCrossbow ? model : Viewmodel.HandFor(ItemIds.None)).Transform;

    private static bool IsCrossbow => Equipment.id == ItemIds.Crossbow;

    /// <summary>
    /// A bow without an arrow still counts as drawn while aiming; a crossbow needs a round.
    /// </summary>
    private bool IsDrawn =>
        !gun.Action.reloading
        && (IsCrossbow ? gun.ammo > 0 : !gun.Panel.attaching && !gun.sprinting && (gun.ammo > 0 || Gun.aiming));

    public void Draw()
    {
        line.Points[0] = anchor_0.LocalPosition;
        // At rest the middle point falls on the first anchor, which leaves one straight line.
        line.Points[1] = IsDrawn ? model.Transform.ToLocalPoint(anchor_2.Position) : anchor_0.LocalPosition;
        line.Points[2] = anchor_1.LocalPosition;
    }
}
