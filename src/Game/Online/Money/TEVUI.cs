/*
 * Binds the buy panel's buttons and text field, and opens the payment page with the account's
 * email and the chosen amount. Offered amounts go straight to OnBuy, while a typed one passes
 * through OnCustomChanged into amountCustom. The panel and field are static, so an instance must
 * be constructed before Open or Close is called.
 */
namespace Quorzel;

/// <summary>The panel that sends the player to the backend's payment page for the premium currency.</summary>
public sealed class TEVUI
{
    private const int DefaultAmount = 250;
    private const int SmallestAmount = 100;
    private const int LargestAmount = 1_000_000_000;

    private static ZizarovuPanel panel = null!;
    private static TextField amountField = null!;

    public TEVUI()
    {
        panel = ZizarovuManager.Require(OnlinePanels.TEV.Panel);
        amountField = panel.Widget<TextField>(OnlinePanels.TEV.BuyInput);
        amountField.EditEnded += OnCustomChanged;
        amountCustom = DefaultAmount;

        // The amount is read at the click, so the last accepted entry counts.
        panel.Bind(OnlinePanels.TEV.BuyButton, null, () => OnBuy(amountCustom));
        foreach (var amount in OnlinePanels.TEV.OfferedAmounts)
            panel.Bind(
                OnlinePanels.TEV.BuyAmountButton.Of(amount),
                $"{amount} {MoneySettings.NETWORK_CURRENCY}",
                () => OnBuy(amount)
            );
        panel.Bind(OnlinePanels.TEV.BackButton, Texts.LABEL_BACK, Close);
    }

    public static int amountCustom { get; private set; }

    public static void Open() => panel.Open();

    public static void Close() => panel.Hide();

    /// <summary>
    /// Text that is no number or out of range falls back to 250: "99" becomes 250, "100" stays. The
    /// field then shows the amount in force.
    /// </summary>
    public static void OnCustomChanged(string text)
    {
        amountCustom =
            int.TryParse(text, out var amount) && amount is >= SmallestAmount and <= LargestAmount
                ? amount
                : DefaultAmount;
        amountField.Text = $"{amountCustom}";
    }

    public static void OnBuy(int amount)
    {
        if (LoginData.isGuest || LoginData.Instance is not { } account)
            return;

        // Escaped because a '+' or '&' in the email would otherwise alter the query.
        var page = $"payment/tev.html?email={Uri.EscapeDataString(account.userEmail)}&amount={amount}";
        Device.Current.OpenLink(Services.Current.BackendPage(page));
    }
}
