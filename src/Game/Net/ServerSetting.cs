using System.Text;

namespace Quorzel;

/// <summary>The game that is being played or about to be. The menus fill it; a client takes the rules from its host.</summary>
public static class ServerSetting
{
    /// <summary>What <see cref="transit"/>, <see cref="raid_result"/> and <see cref="raid_status"/> hold when there is none.</summary>
    public const int None = -1;

    public const int TutorialMap = RunningGame.TutorialMap;

    public static string name = "";
    public static int map
    {
        get => RunningGame.Map;
        set => RunningGame.Map = value;
    }
    public static string version = Texts.VERSION_ID;
    public static bool pvp = true;

    /// <summary>One of <see cref="GameMode"/>.</summary>
    public static int mode
    {
        get => RunningGame.Mode;
        set => RunningGame.Mode = value;
    }

    /// <summary>This peer hosts without a player of its own.</summary>
    public static bool dedicated;

    /// <summary>The next hosted game opens its map in the editor.</summary>
    public static bool isEditor;

    /// <summary>Players keep their characters on their own devices, and not in the master's store.</summary>
    public static bool save;

    /// <summary>Seconds into the sun's day.</summary>
    public static int time
    {
        get => RunningGame.Time;
        set => RunningGame.Time = value;
    }

    public static int cycle
    {
        get => RunningGame.Cycle;
        set => RunningGame.Cycle = value;
    }

    public static float offset
    {
        get => RunningGame.Offset;
        set => RunningGame.Offset = value;
    }

    public static bool open;
    public static bool passworded;

    /// <summary>The SHA-1 of the host's password, or of the one that a joining player typed.</summary>
    public static byte[]? pass;

    /// <summary>The most players that the host admits.</summary>
    public static int playerLimit = 1;

    /// <summary>The transit point at which the player arrives.</summary>
    public static int transit = None;
    public static string transitCar = "";

    /// <summary>What the boot of the car taken along holds, as the text of its grid; empty when it holds nothing.</summary>
    public static string carBoot = "";

    /// <summary>0 when a raid ended by death or extraction, 1 when it was left.</summary>
    public static int raid_result = None;

    /// <summary>One of the constants of <see cref="RaidReport"/>.</summary>
    public static int raid_status = None;

    /// <summary>Its minutes and seconds are the time spent in the raid.</summary>
    public static DateTime raid_time;
    public static int raid_players;
    public static string? raid_lastInventory
    {
        get => RunningGame.LastInventory;
        set => RunningGame.LastInventory = value;
    }

    public static string? raid_lastCloth
    {
        get => RunningGame.LastCloth;
        set => RunningGame.LastCloth = value;
    }

    public static bool IsHardcore => RunningGame.IsHardcore;

    public static bool IsTutorial => RunningGame.IsTutorial;

    /// <summary>Takes the password, and gives only its hash back, as text.</summary>
    public static string password
    {
        get => pass is null ? "" : Encoding.UTF8.GetString(pass);
        set => pass = Hash.SHA1(value);
    }

    /// <summary>The profile under which the menus store their values. There is only the one.</summary>
    public static string currentSave
    {
        get => "player";
        set { }
    }
}
