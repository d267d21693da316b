namespace Quorzel;

/// <summary>The icons that code shows: those of messages, chat, modes and the HUD.</summary>
public static class Icons
{
    public const string Hero = "hero";
    public const string Bandit = "bandit";

    /// <summary>The ranks that a reputation has on either side: 0 next to neutral, and one for each limit that it passes.</summary>
    public const int Ranks = 6;

    /// <summary>A reputation's rank, from 0 next to neutral to <see cref="Ranks"/> less one.</summary>
    public static readonly ResourceFamily<Texture> Rank = new(
        "Textures/Icons/{0}_{1}",
        [() => [Hero, Bandit], () => Enumerable.Range(0, Ranks).Cast<object>()]
    );

    public static readonly ResourcePath<Texture> Alert = new("Textures/Icons/alert");
    public static readonly ResourcePath<Texture> Bambi = new("Textures/Icons/bambi");
    public static readonly ResourcePath<Texture> Clan = new("Textures/Icons/clan");
    public static readonly ResourcePath<Texture> Drive = new("Textures/Icons/drive");
    public static readonly ResourcePath<Texture> Error = new("Textures/Icons/error");
    public static readonly ResourcePath<Texture> Experience = new("Textures/Icons/experience");
    public static readonly ResourcePath<Texture> Fuel = new("Textures/Icons/fuel");
    public static readonly ResourcePath<Texture> Global = new("Textures/Icons/global");
    public static readonly ResourcePath<Texture> Go = new("Textures/Icons/go");
    public static readonly ResourcePath<Texture> Gold = new("Textures/Icons/gold");
    public static readonly ResourcePath<Texture> Hardcore = new("Textures/Icons/hardcore");
    public static readonly ResourcePath<Texture> Health = new("Textures/Icons/health");
    public static readonly ResourcePath<Texture> Home = new("Textures/Icons/home");
    public static readonly ResourcePath<Texture> Local = new("Textures/Icons/local");
    public static readonly ResourcePath<Texture> Mods = new("Textures/Icons/mods");
    public static readonly ResourcePath<Texture> Neutral = new("Textures/Icons/neutral");
    public static readonly ResourcePath<Texture> NoSkill = new("Textures/Icons/noSkill");
    public static readonly ResourcePath<Texture> Normal = new("Textures/Icons/normal");
    public static readonly ResourcePath<Texture> Pve = new("Textures/Icons/pve");
    public static readonly ResourcePath<Texture> Pvp = new("Textures/Icons/pvp");
    public static readonly ResourcePath<Texture> Refresh = new("Textures/Icons/refresh");
    public static readonly ResourcePath<Texture> SaveGlobal = new("Textures/Icons/saveGlobal");
    public static readonly ResourcePath<Texture> SaveLocal = new("Textures/Icons/saveLocal");
    public static readonly ResourcePath<Texture> YesSkill = new("Textures/Icons/yesSkill");

    /// <summary>The server browser's filters and the marks on its rows.</summary>
    public static readonly ResourcePath<Texture> Dedicated = new("Textures/Icons/dedicated");
    public static readonly ResourcePath<Texture> EmptyPlayers = new("Textures/Icons/emptyPlayers");
    public static readonly ResourcePath<Texture> FullPlayers = new("Textures/Icons/fullPlayers");
    public static readonly ResourcePath<Texture> NoPassword = new("Textures/Icons/nopass");
    public static readonly ResourcePath<Texture> NotDedicated = new("Textures/Icons/notDedicated");
    public static readonly ResourcePath<Texture> Password = new("Textures/Icons/password");
    public static readonly ResourcePath<Texture> SparePlayers = new("Textures/Icons/sparePlayers");

    /// <summary>The places of crafting from cells, while they are empty or hold a cell's item.</summary>
    public static readonly ResourcePath<Texture> CraftFire = new("Textures/Icons/fire");
    public static readonly ResourcePath<Texture> CraftResult = new("Textures/Icons/result");
    public static readonly ResourcePath<Texture> CraftSupply = new("Textures/Icons/supply");
    public static readonly ResourcePath<Texture> CraftTool = new("Textures/Icons/tool");

    /// <summary>The game's own mark, on the title screen and beside the window's name.</summary>
    public static readonly ResourcePath<Texture> Emblem = new("Textures/Gui/emblem");
}
