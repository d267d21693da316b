namespace Quorzel.Tests;

/// <summary>A player's hands. While they act, the whole group runs.</summary>
public static class InputSteps
{
    /// <summary>For everything that can be done with widgets, and read from them.</summary>
    public static InterfaceDriver Ui(this Peer peer) => new(peer.Stage, () => peer.Step());

    /// <inheritdoc cref="InterfaceDriver.Click(string, Key)"/>
    public static void Click(this Peer peer, string widget) => peer.Ui().Click(widget);

    /// <inheritdoc cref="InterfaceDriver.Press"/>
    public static void Press(this Peer peer, params Key[] keys) => peer.Ui().Press(keys);

    /// <summary>Holds the keys down together for so long, and lets them go.</summary>
    public static void Hold(this Peer peer, float seconds, params Key[] keys)
    {
        Array.ForEach(keys, peer.Input().Press);
        peer.Step(seconds);
        Array.ForEach(keys, peer.Input().Release);
        peer.Step();
    }

    /// <summary>For keys that stay down, and for moving the mouse. What is fed shows from the next frame on.</summary>
    public static InputSystem Input(this Peer peer) => peer.Stage.Get<InputSystem>();
}
