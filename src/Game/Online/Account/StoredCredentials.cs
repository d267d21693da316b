namespace Quorzel;

/// <summary>What the last successful login was made with, for the next start to log in by itself.</summary>
public static class StoredCredentials
{
    public static string Email
    {
        get => SettingsStore.GetString("email");
        set => SettingsStore.SetString("email", value);
    }

    /// <summary>Kept encrypted; emptying it logs out.</summary>
    public static string Password
    {
        get => SecretStore.Get("password");
        set => SecretStore.Set("password", value);
    }
}
