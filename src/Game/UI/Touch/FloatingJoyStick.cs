namespace Quorzel.MobileController;

/// <summary>The floating stick that drives both movement axes.</summary>
public sealed class FloatingJoyStick : FloatingStick
{
    private static FloatingJoyStick? instance;

    /// <summary>The one made last, while it lasts.</summary>
    public static FloatingJoyStick? Instance => instance.OrNull();

    protected override void OnCreate() => instance = this;

    private protected override void Feed(Vector2 value) => TouchInput.stick = value;
}
