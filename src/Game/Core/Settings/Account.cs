namespace Quorzel;

/// <summary>
/// Who is signed in, for the code beneath the account screens, which needs to know no more: the account's name, e-mail
/// and id, or that the player goes on as a guest. The signed-in account fills it in.
/// </summary>
public static class Account
{
    public static string UserName { get; private set; } = "";
    public static string UserEmail { get; private set; } = "";
    public static string UserId { get; private set; } = "";

    public static bool IsGuest { get; set; }

    /// <summary>A skin that the player has been granted and not yet told about; 0 for none.</summary>
    public static int SkinToNotify { get; set; }

    /// <summary>Lives for the whole run, so it hosts the backend's requests that must outlive a scene; null before the scene "login".</summary>
    public static Component? Host { get; set; }

    /// <summary>
    /// Asks the backend again for the skins that the account owns, and tells their list, or null where that failed. The
    /// skins' own class sets it as each stage is made.
    /// </summary>
    public static Action<Component, Action<IReadOnlyList<string>?>> ReloadSkins { get; set; } = (_, told) => told(null);

    public static void SignIn(string userName, string userEmail, string userId) =>
        (UserName, UserEmail, UserId) = (userName, userEmail, userId);
}
