namespace Quorzel;

/// <summary>Whom a chat line is for.</summary>
public static class ChatType
{
    public const int Global = 0;
    public const int Local = 1;
    public const int Clan = 2;

    /// <summary>From the server.</summary>
    public const int Alert = 3;

    private static readonly string[] TypeIcons = [Icons.Global, Icons.Local, Icons.Clan, Icons.Alert];

    public static string getIcon(int type) => TypeIcons.ElementAtOrDefault(type) ?? "";
}
