namespace Quorzel;

/// <summary>The looks and words of a person whom the map maker placed.</summary>
public sealed class DataNPC
{
    public string id { get; set; } = "";
    public int hat { get; set; }
    public int hair { get; set; }
    public int hairColor { get; set; }
    public int vest { get; set; }
    public int shirt { get; set; }
    public int pants { get; set; }
    public int backpack { get; set; }
    public int item { get; set; }
    public int skin { get; set; }
    public string animation { get; set; } = "";
    public string greetings { get; set; } = "";
    public string ending { get; set; } = "";
}
