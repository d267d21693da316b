using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>
/// Spending premium currency. The game posts the balance that it read and the change; both must agree with the stored
/// balance. The balance grows only by a purchase, which is not made here, so a change above 0 is refused.
/// </summary>
public static class BalancePage
{
    public const string WrongKey = "This request is not from the game.";
    public const string DoesNotAddUp = "The balance does not add up.";

    public static void Map(IEndpointRouteBuilder routes) => routes.MapForm("update-balance.php", Update);

    private static string Update(IFormCollection form, BackendServices backend)
    {
        if (!backend.IsKey(form.Field("code")))
            return WrongKey;
        if (backend.Store.FindByEmail(form.Field("email")) is not { } account)
            return RecoveryPages.NoAccount;
        if (
            !long.TryParse(form.Field("money"), out var balance)
            || !long.TryParse(form.Field("add_money"), out var change)
        )
            return "The balance is no whole number.";
        if (change > 0)
            return "Premium currency comes only from a purchase.";
        if (balance != account.Balance + change || balance < 0)
            return DoesNotAddUp;
        if (!backend.Store.ReplaceBalance(account.Id, account.Balance, balance))
            return "The balance changed meanwhile. Try again.";

        backend.Log.Line($"Account {account.Id} spent {-change}, and has {balance} left.");
        return FormPage.Success();
    }
}
