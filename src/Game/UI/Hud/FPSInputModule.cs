namespace Quorzel;

/// <summary>
/// The pointer of the interface in a game: while the cursor is locked for aiming, what lies under the crosshair in the
/// middle of the screen takes the mouse's buttons.
/// </summary>
public sealed class FPSInputModule : Component
{
    protected override void OnEnable() => CanvasSystem.Current.PointsAtCentreWhileLocked = true;

    protected override void OnDisable() => CanvasSystem.Current.PointsAtCentreWhileLocked = false;
}
