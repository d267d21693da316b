namespace Quorzel.MobileController;

/// <summary>When a touch control shows: see <see cref="Patterns"/>.</summary>
public enum ButtonPattern
{
    None = 0,
    Interact = 1,
    Weapon = 2,
    Network = 3,
    Vehicle = 4,
    SkipWhenMenu = 5,
}
