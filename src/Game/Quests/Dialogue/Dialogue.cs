namespace Quorzel;

/// <summary>What a person says: its name, its faction and its remarks on a death.</summary>
public sealed class Dialogue
{
    public string id { get; set; } = "";
    public Factions faction { get; set; }
    public Reactions? reactions { get; set; }
}
