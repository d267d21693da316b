namespace Quorzel;

/// <summary>A person who keeps the player's savings; the dialogue's bank choice shows what can be done.</summary>
public sealed class Banking : Component
{
    public void Show() { }
}
