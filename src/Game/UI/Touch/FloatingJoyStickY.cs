namespace Quorzel.MobileController;

/// <summary>The floating stick that adds to the ahead axis.</summary>
public sealed class FloatingJoyStickY : FloatingStick
{
    private static FloatingJoyStickY? instance;

    /// <summary>The one made last, while it lasts.</summary>
    public static FloatingJoyStickY? Instance => instance.OrNull();

    protected override void OnCreate() => instance = this;

    private protected override void Feed(Vector2 value) => TouchInput.stickY = value;
}
