namespace Quorzel;

/// <summary>One thing that a player gets better at.</summary>
public sealed class Skill(string id, string name, string description, int maxLevel, int cost)
{
    public readonly string id = id;
    public readonly string name = name;
    public readonly string description = description;
    public readonly int maxLevel = maxLevel;
    public readonly int cost = cost;

    private int realLevel = Sneaky.sneak(0);

    public int level
    {
        get => Sneaky.expose(realLevel);
        set => realLevel = Sneaky.sneak(value);
    }

    public bool IsMastered => level >= maxLevel;

    /// <summary>The icons of the skills, by id.</summary>
    public static readonly ResourceFamily<Texture> Icons = new(
        "Textures/Skills/{0}",
        [() => Skills.Fresh().Select(skill => skill.id)]
    );

    public string Icon => Icons.Of(id);

    /// <summary>The experience that the next level takes.</summary>
    public int getCost() => cost * (1 + level * level);
}
