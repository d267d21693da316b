namespace Quorzel;

// TODO(things): only what the HUD reads. It belongs on the child "hud" of the player's "firstPerson".
public sealed class Interact : Component
{
    public static Entity? edit { get; set; }
}
