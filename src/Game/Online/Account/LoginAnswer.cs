namespace Quorzel;

/// <summary>The page that logs in, and the places of the fields in its '|'-separated answer.</summary>
public static class LoginAnswer
{
    public const string Page = "login.php";

    public const int UserName = 1;
    public const int Email = 2;
    public const int UserId = 3;
    public const int Skins = 6;
    public const int Balance = 7;
}
