namespace Quorzel;

/// <summary>The money that the player keeps between games, as the code beneath the money screens sees it.</summary>
public static class Bank
{
    private const string MoneyKey = "PlayerSettings_Zloti";

    public static int Money
    {
        get => Sneaky.expose(SettingsStore.GetInt(MoneyKey, Sneaky.sneak(0)));
        set => SettingsStore.SetInt(MoneyKey, Sneaky.sneak(value));
    }
}
