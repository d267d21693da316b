namespace Quorzel;

/// <summary>
/// Someone who keeps the player's savings. The balance is the bank money kept between games, the same at every bank.
/// The conversation runs in the dialogue window, which listens to <see cref="onSay"/> and <see cref="onChoices"/>.
/// </summary>
public sealed class Banking : Component
{
    /// <summary>The least that a deposit takes; withdrawals have no least.</summary>
    public const int SmallestDeposit = 100;

    public const string DepositText = "I want to make a deposit in your bank.";
    public const string WithdrawText = "I want to make a withdraw in your bank.";
    public const string BalanceText = "I want to know my current balance.";
    public const string NothingText = "Nothing.";
    public const string AllText = "All";
    public const string BalanceLine = "Your current balance is: {0} {1}.";
    public const string DepositLine = "How much would you like to invest?";
    public const string WithdrawLine = "How much would you like to withdraw? Your current balance is: {0} {1}.";
    public const string TooSmallLine = "We don't accept such small amounts.";
    public const string TooMuchLine = "Who are you trying to fool? You don't have that much!";

    /// <summary>The sums offered as replies.</summary>
    private static readonly int[] Sums = [100, 500, 1000, 1500];

    /// <summary>Raised with what the banker says, before it is translated.</summary>
    public static event Action<Banking, string>? onSay;

    /// <summary>Raised with the replies that take the place of the current ones.</summary>
    public static event Action<Banking, IReadOnlyList<BankChoice>>? onChoices;

    /// <summary>Raised by the reply that leaves the bank for the banker's first screen.</summary>
    public static event Action<Banking>? onLeft;

    public void Show() =>
        Offer([
            new(DepositText, ShowDeposit),
            new(WithdrawText, ShowWithdraw),
            new(BalanceText, SayBalance),
            new(NothingText, () => onLeft?.Invoke(this)),
        ]);

    /// <summary>
    /// A positive amount moves pocket money into the bank, a negative one bank money into the pocket. The balance follows
    /// the master's answer, so that a pocket that the master finds emptier than this copy shows puts nothing in the bank.
    /// </summary>
    public void Deposit(int amount)
    {
        if (amount is > 0 and < SmallestDeposit)
            Say(TooSmallLine);
        else if (amount > 0 ? Purse.pocket() < amount : Purse.bank() < -(long)amount)
            Say(TooMuchLine);
        else if (amount != 0)
            Purse.movePocket(-amount, moved => Settle(amount, moved));
    }

    private void Settle(int amount, bool moved)
    {
        if (moved)
            Purse.setBank(Purse.bank() + amount);
        else
            Say(TooMuchLine);
    }

    private void SayBalance() => Say(string.Format(BalanceLine, Purse.bank(), MoneySettings.CURRENCY));

    private void ShowDeposit()
    {
        Say(DepositLine);
        OfferSums(sum => Deposit(sum), () => Deposit(Purse.pocket()));
    }

    private void ShowWithdraw()
    {
        Say(string.Format(WithdrawLine, Purse.bank(), MoneySettings.CURRENCY));
        OfferSums(sum => Deposit(-sum), () => Deposit(-Purse.bank()));
    }

    private void OfferSums(Action<int> move, Action moveAll)
    {
        var choices = Sums.Select(sum => new BankChoice($"{sum}", Then(() => move(sum))))
            .Append(new(AllText, Then(moveAll)))
            .Append(new(NothingText, Show));
        Offer([.. choices]);
    }

    private Action Then(Action move) =>
        () =>
        {
            move();
            Show();
        };

    private void Say(string line) => onSay?.Invoke(this, line);

    private void Offer(IReadOnlyList<BankChoice> choices) => onChoices?.Invoke(this, choices);
}
