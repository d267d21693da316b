namespace Quorzel;

/// <summary>The looks and words of a person whom the map maker placed. A missing item id is -1.</summary>
public sealed class DataNPC
{
    /// <summary>The name, by which dialogues, quests and trade find the person.</summary>
    public string id { get; set; } = "NewNPC";

    public int hat { get; set; } = -1;
    public int hair { get; set; } = 1014;
    public int hairColor { get; set; } = 2;
    public int vest { get; set; } = -1;
    public int shirt { get; set; } = 4014;
    public int pants { get; set; } = 5014;
    public int backpack { get; set; } = -1;
    public int item { get; set; } = -1;
    public int skin { get; set; } = 4;

    /// <summary>Played once when the person is set up.</summary>
    public string animation { get; set; } = "standIdleBasic";

    public string greetings { get; set; } = "Hi";

    /// <summary>The label of the only choice of the person's own dialogue.</summary>
    public string ending { get; set; } = "Bye";
}
