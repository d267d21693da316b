namespace Quorzel;

/// <summary>
/// Where the player's money lives: in the pocket during a game, in the bank between games, and, for the premium
/// currency, on the backend. It also keeps what a survivor carries from one raid into the next.
/// </summary>
public static class MoneySettings
{
    public const string CURRENCY = "zl";
    public const int MONEY_ID = ItemIds.Money;
    public const string NETWORK_CURRENCY = "TEV";
    public const string GET_MONEY_URI = LoginAnswer.Page;
    public const string SET_MONEY_URI = "update-balance.php";

    /// <summary>During play it is the pocket that pays, not the bank.</summary>
    public const bool USE_LOCAL = true;

    public static event Action<int>? onMoneyChanged;

    /// <summary>Raised with the balance after a read, and with the change after an update.</summary>
    public static event Action<int>? onNetworkMoneyAdded;

    public static string SECRET_KEY => Services.Current.requestKey;

    /// <summary>The bank balance.</summary>
    public static int Money
    {
        get => Bank.Money;
        set => Bank.Money = value;
    }

    public static string RaidInventory
    {
        get => RaidCarry.Inventory;
        set => RaidCarry.Inventory = value;
    }

    public static string RaidCloth
    {
        get => RaidCarry.Cloth;
        set => RaidCarry.Cloth = value;
    }

    /// <summary>The premium balance as it was last read.</summary>
    public static int NetworkMoney { get; set; }

    /// <inheritdoc cref="Pocket.Money"/>
    public static int PlayerMoney => Pocket.Money;

    public static Point2 GetMoneyLocation() => Pocket.Location;

    /// <inheritdoc cref="Pocket.Add"/>
    public static bool AddPlayerMoney(int value) => Pocket.Add(value);

    /// <inheritdoc cref="Pocket.Move"/>
    public static bool MovePlayerMoney(int value, Action<bool> answered) => Pocket.Move(value, answered);

    public static void CallOnMoneyChanged(int amount) => onMoneyChanged?.Invoke(amount);

    /// <summary>Reads the premium balance; <paramref name="result"/> gets null when that fails.</summary>
    public static void GetNetworkMoney(Component host, Action<int?>? result = null) =>
        NetworkAction.Post(host, GET_MONEY_URI, LoginData.Credentials, answer => TakeBalance(answer, result));

    public static void SetNetworkMoney(Component host, int add) =>
        GetNetworkMoney(
            host,
            read =>
            {
                if (read is { } balance)
                    PostBalance(host, balance, add);
            }
        );

    private static void TakeBalance(HttpAnswer answer, Action<int?>? result)
    {
        if (!int.TryParse(NetworkAction.FieldsOf(answer).ElementAtOrDefault(LoginAnswer.Balance), out var balance))
        {
            result?.Invoke(null);
            return;
        }

        NetworkMoney = balance;
        result?.Invoke(balance);
        onNetworkMoneyAdded?.Invoke(balance);
    }

    private static void PostBalance(Component host, long balance, int add) =>
        NetworkAction.Post(
            host,
            SET_MONEY_URI,
            [
                LoginData.EmailField,
                new("code", SECRET_KEY),
                new("money", $"{balance + add}"),
                new("add_money", $"{add}"),
            ],
            answer =>
            {
                if (NetworkAction.FieldsOf(answer) is not [])
                    onNetworkMoneyAdded?.Invoke(add);
            }
        );
}
