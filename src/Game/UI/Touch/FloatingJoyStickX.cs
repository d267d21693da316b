namespace Quorzel.MobileController;

/// <summary>The floating stick that adds to the sideways axis.</summary>
public sealed class FloatingJoyStickX : FloatingStick
{
    private static FloatingJoyStickX? instance;

    /// <summary>The one made last, while it lasts.</summary>
    public static FloatingJoyStickX? Instance => instance.OrNull();

    protected override void OnCreate() => instance = this;

    private protected override void Feed(Vector2 value) => TouchInput.stickX = value;
}
