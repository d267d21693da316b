namespace Quorzel;

/// <summary>The master's decision on who may join.</summary>
internal static class Admission
{
    private const int LongestText = 128;

    /// <summary>What is left of a guest's id when the device has none; it would be shared by all such guests.</summary>
    private const string BareGuestId = "Offline";

    /// <summary>Why the newcomer is turned away, or null if he is not.</summary>
    public static string? Refusal(NetworkUser newcomer, string serverPassword)
    {
        var name = newcomer.name[..Math.Min(newcomer.name.Length, LongestText)];
        return Offence(newcomer, serverPassword) is { } offence ? $"Kicking {name} for {offence}." : null;
    }

    private static string? Offence(NetworkUser newcomer, string serverPassword)
    {
        var users = NetworkUserList.users;
        if (!IsWellFormed(newcomer))
            return "invalid join data";
        if (NetworkBans.bans.Exists(ban => IsSameId(ban.id, newcomer.id)))
            return "attempting to rejoin";
        if (ServerSetting.passworded && serverPassword != ServerSetting.password)
            return "incorrect password";
        if (users.Exists(user => IsSameId(user.id, newcomer.id)))
            return "multiple logins";
        if (newcomer.id == BareGuestId && users.Count > 0)
            return "offline login";
        if (users.Count >= Math.Max(1, ServerSetting.playerLimit))
            return "joining a full server";
        return null;
    }

    /// <summary>An id becomes part of a file name, and some file systems ignore case.</summary>
    private static bool IsSameId(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    private static bool IsWellFormed(NetworkUser user) =>
        user is { name.Length: > 0 and <= LongestText, id.Length: > 0 and <= LongestText }
        && user is { nickname.Length: <= LongestText, friend.Length: <= LongestText }
        && user.id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-');
}
