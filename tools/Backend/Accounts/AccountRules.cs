namespace Quorzel.Backend;

/// <summary>
/// What an e-mail address, a user name and a password must be. Each check gives the sentence that the game shows, or
/// null when all is well. No field may hold '|' or ',', which separate the fields of an answer.
/// </summary>
public static class AccountRules
{
    public const int LongestEmail = 254;
    public const int ShortestUserName = 3;
    public const int LongestUserName = 20;
    public const int ShortestPassword = 8;
    public const int LongestPassword = 128;

    public static string? EmailProblem(string email)
    {
        var at = email.IndexOf('@');
        var isWellFormed =
            email.Length <= LongestEmail
            && at > 0
            && at == email.LastIndexOf('@')
            && email.IndexOf('.', at) > at + 1
            && !email.EndsWith('.')
            && !email.Any(character =>
                char.IsWhiteSpace(character) || char.IsControl(character) || character is '|' or ','
            );
        return isWellFormed ? null : "This is no e-mail address.";
    }

    public static string? UserNameProblem(string name)
    {
        if (name.Length is < ShortestUserName or > LongestUserName)
            return $"A name has {ShortestUserName} to {LongestUserName} characters.";
        if (
            name != name.Trim()
            || !name.All(character => char.IsLetterOrDigit(character) || character is ' ' or '_' or '-' or '.')
        )
            return "A name has letters, digits, blanks, '_', '-' and '.' only, and no blank at either end.";
        return null;
    }

    public static string? PasswordProblem(string password, string repeated)
    {
        if (password != repeated)
            return "The two passwords differ.";
        if (password.Length is < ShortestPassword or > LongestPassword)
            return $"A password has {ShortestPassword} to {LongestPassword} characters.";
        if (password.Any(char.IsControl))
            return "A password holds no control characters.";
        return null;
    }
}
