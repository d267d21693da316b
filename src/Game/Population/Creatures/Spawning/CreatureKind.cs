namespace Quorzel;

/// <summary>What a spawn point of some name yields.</summary>
/// <param name="Name">Its template's name, and the start of its creatures' ids.</param>
/// <param name="Variants">Ids end in a number below this.</param>
/// <param name="Looks">A new population takes its templates from so many numbered ones.</param>
/// <param name="Faction">Of humans only.</param>
internal sealed record CreatureKind(string Name, int Variants = 0, int Looks = 0, Factions? Faction = null)
{
    public const string Human = "human";
    public const string RespawnSuffix = "_respawn";
    public const string NomadSuffix = "_nomad";
    public const string GuardSuffix = "_guard";

    public static readonly CreatureKind Civilian = new("civilianZombie", Variants: 3);
    private static readonly CreatureKind Deer = new("deer");

    /// <summary>Zombies come first, since "policeZombie" begins like "police".</summary>
    private static readonly CreatureKind[] All =
    [
        Civilian,
        new("farmerZombie", Variants: 2, Looks: 1),
        new("firemanZombie", Variants: 2, Looks: 1),
        new("militaryZombie", Variants: 2, Looks: 2),
        new("policeZombie", Variants: 2, Looks: 2),
        Deer,
        new("survivor", Faction: Factions.Survivors),
        new("bandit", Faction: Factions.Bandits),
        new("police", Faction: Factions.Military),
        new("dolya", Faction: Factions.Dolya),
        new("hoy", Faction: Factions.Hoy),
    ];

    /// <summary>
    /// The templates of the creatures, by the names of their kinds, with the number of a look where a kind has several;
    /// all humans share one.
    /// </summary>
    private static readonly ResourceFamily<Template> Templates = new(
        "Prefabs/Game/{0}",
        [
            () =>
                All.Where(kind => kind.Faction is null)
                    .SelectMany(kind =>
                        Enumerable.Range(0, kind.Looks).Select(look => $"{kind.Name}_{look}").Prepend(kind.Name)
                    )
                    .Append(Human),
        ]
    );

    /// <summary>That a spawn point of this kind is filled.</summary>
    public float Chance =>
        Faction is not null ? Loot.HumanChance
        : this == Deer ? Loot.AnimalChance
        : Loot.ZombieChance;

    /// <summary>For those that respawn or come from a save.</summary>
    public string Template => PathOf(Faction is null ? Name : Human);

    /// <summary>By a creature's id or a spawn point's name; null for one that names nothing.</summary>
    public static CreatureKind? Of(string id) =>
        id == nameof(SpawnerCategory.animal) ? Deer : Array.Find(All, kind => kind.Name == Stem(id));

    public static string PathOf(string id) => Templates.Of(Stem(id));

    /// <summary>Humans patrol round their homes, unless their ids make them nomads or guards.</summary>
    public static HumanBehavior BehaviorOf(string id) =>
        id.Contains(NomadSuffix, StringComparison.Ordinal) ? HumanBehavior.Nomad
        : id.Contains(GuardSuffix, StringComparison.Ordinal) ? HumanBehavior.Guard
        : HumanBehavior.Patrol;

    /// <summary>An id for a new zombie or deer, and the template that goes with it in a new population.</summary>
    public (string Id, string Template) Draw()
    {
        if (Variants == 0)
            return (Name, Template);

        var variant = Rng.Range(0, Variants);
        return ($"{Name}_{variant}", Looks == 0 ? Template : Templates.Of($"{Name}_{variant % Looks}"));
    }

    private static string Stem(string id) => id.Split('_')[0];
}
