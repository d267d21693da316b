namespace Quorzel;

/// <summary>Whom a chat line is for.</summary>
public static class ChatType
{
    public const int Global = 0;
    public const int Local = 1;
    public const int Clan = 2;

    /// <summary>From the server.</summary>
    public const int Alert = 3;

    private static readonly string[] Icons =
    [
        "Textures/Icons/global",
        "Textures/Icons/local",
        "Textures/Icons/clan",
        "Textures/Icons/alert",
    ];

    public static string getIcon(int type) => Icons.ElementAtOrDefault(type) ?? "";
}
