namespace Quorzel;

// TODO(guns): only what the camera, the arms and the HUD read.
public sealed class Gun : Useable
{
    public static bool aiming { get; set; }
    public static bool dualrender { get; set; }
    public static float spread { get; set; }
    public static Entity? aimOffsetObject { get; set; }
}
