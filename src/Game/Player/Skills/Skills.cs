namespace Quorzel;

/// <summary>A player's experience and skills. The master keeps them and tells the owner; other peers see nothing.</summary>
public sealed class Skills : SavedPlayerComponent
{
    private const float AutoUpgradeChance = 0.1f;
    private const float AutoUpgradeIntervalSeconds = 60f;
    private const int MostWithoutAchievement = 9999;

    public readonly Skill[] skills = Fresh();

    private int realExperience = Sneaky.sneak(0);

    /// <summary>The owner's skills were set up; its skills screen lays them out.</summary>
    public static event Action? onSkillsShown;

    /// <summary>A level of one of the owner's skills, by its index, changed.</summary>
    public static event Action<int>? onLevelChanged;

    /// <summary>The owner's experience changed.</summary>
    public static event Action? onExperienceChanged;

    private float lastAutoSkill;

    public int experience
    {
        get => Sneaky.expose(realExperience);
        set => realExperience = Sneaky.sneak(value);
    }

    protected override (Action, Action<string>) LoadRequests => (loadAllKnowledge, loadAllKnowledgeFromSerial);

    // Each is its skill's level as a share of the top level. Using a skill may raise it by itself.

    public float survivalist() => Strength(0);

    public float endurance() => Strength(1);

    public float sneakybeaky() => Strength(2);

    public float marksman() => Strength(3);

    public float warrior() => Strength(4);

    public float miner() => Strength(5);

    public float crafting() => Strength(6);

    public float immunity() => Strength(7);

    public void DoStart()
    {
        if (!View.IsMine)
            return;

        onSkillsShown?.Invoke();
        load();
    }

    /// <summary>On the master.</summary>
    public void learn(int amount)
    {
        experience += ServerSetting.mode == GameMode.FactionWar ? 2 * amount : amount;
        syncExperience();
    }

    public void sendUpgrade(int index) => AskMaster(askUpgrade, index);

    /// <summary>On the master: raises a skill for nothing, also beyond its top level.</summary>
    public void sendSet(int index, int amount) => AskMaster(askSet, index, amount);

    public void syncLevel(int index) => TellOwner(tellLevel, index, skills[index].level);

    public void syncExperience() => TellOwner(tellExperience, experience);

    /// <summary>The dead keep half.</summary>
    public void saveAllKnowledge()
    {
        if (!loaded || User is not { } user)
            return;

        var divisor = Get<Life>().dead ? 2 : 1;
        var numbers = skills.Select(skill => skill.level).Prepend(experience);
        Savedata.saveSkills(user.id, string.Concat(numbers.Select(number => $"{number / divisor};")));
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void askUpgrade(int index)
    {
        if (skills.ElementAtOrDefault(index) is not { IsMastered: false } skill || experience < skill.getCost())
            return;

        NetworkManager.error($"Upgraded {skill.name}", skill.Icon, View.Owner);
        experience -= skill.getCost();
        askSet(index, 1);
    }

    /// <summary>It costs nothing, so no client may ask for it.</summary>
    [RemoteCall(Allow.Master)]
    public void askSet(int index, int amount)
    {
        if (skills.ElementAtOrDefault(index) is not { } skill)
            return;

        skill.level += amount;
        syncLevel(index);
        syncExperience();
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void loadAllKnowledge() => GrantLoad();

    [RemoteCall(Allow.OwnerToMaster)]
    public void loadAllKnowledgeFromSerial(string serial) => GrantLoad(serial);

    [RemoteCall(Allow.Master)]
    public void tellLevel(int index, int setLevel)
    {
        skills[index].level = setLevel;
        onLevelChanged?.Invoke(index);
        if (skills.All(skill => skill.IsMastered))
            Hud.setAchievement("experienced", Icons.Experience);
    }

    [RemoteCall(Allow.Master)]
    public void tellExperience(int setExperience)
    {
        experience = setExperience;
        onExperienceChanged?.Invoke();
        if (experience > MostWithoutAchievement)
            Hud.setAchievement("knowledgeable", Icons.Experience);
    }

    [RemoteCall(Allow.Master)]
    public void tellLoadedSkills(bool setLoaded) => loaded = setLoaded;

    protected override string ReadSave(string userId) => Savedata.loadSkills(userId);

    protected override bool Understands(string serial) =>
        Packer.unpack(serial, ';').All(field => int.TryParse(field, out _));

    protected override void SetSaveAside(string userId) => Savedata.SetSkillsAside(userId);

    /// <summary>A field that is no number counts as 0; a skill beyond the text's end keeps its level.</summary>
    protected override void Restore(string serial)
    {
        int[] numbers =
            serial == ""
                ? new int[skills.Length + 1]
                : [.. Packer.unpack(serial, ';').Select(field => int.TryParse(field, out var number) ? number : 0)];
        experience = Math.Max(0, numbers.FirstOrDefault());
        foreach (var (skill, level) in skills.Zip(numbers.Skip(1)))
            skill.level = Math.Clamp(level, 0, skill.maxLevel);
        for (var index = 0; index < skills.Length; index++)
            syncLevel(index);
        syncExperience();
        loaded = true;
        TellOwner(tellLoadedSkills, loaded);
    }

    private float Strength(int index)
    {
        var skill = skills[index];
        if (
            skill.getCost() < experience
            && Clock.Real - lastAutoSkill > AutoUpgradeIntervalSeconds
            && Rng.Chance(AutoUpgradeChance)
        )
        {
            lastAutoSkill = Clock.Real;
            sendUpgrade(index);
        }
        return (float)skill.level / skill.maxLevel;
    }

    /// <summary>Every skill, none of them learnt yet.</summary>
    internal static Skill[] Fresh() =>
        [
            new("survivalist", "Survival", "Slower starvation and dehydration.", 4, 10),
            new("endurance", "Endurance", "Greater stamina and agility.", 5, 15),
            new("sneakybeaky", "Sneakybeaky", "Less agro and noise.", 6, 15),
            new("marksman", "Marksman", "Better accuracy and recoil.", 6, 15),
            new("warrior", "Warrior", "Do more and take less melee damage.", 4, 20),
            new("miner", "Outdoors", "Stronger mining and chopping.", 4, 15),
            new("crafting", "Craftsman", "Increases crafting smarts.", 2, 50),
            new("immunity", "Immunity", "Less disease and more vitality.", 4, 25),
        ];
}
