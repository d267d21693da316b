namespace Quorzel;

// TODO(things): the crate.
public sealed class Crate : Component
{
    /// <summary>Its contents as text.</summary>
    public string state { get; set; } = "";
}
