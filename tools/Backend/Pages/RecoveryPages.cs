/*
 * Each step is a separate form post that names the account by e-mail, and these pages keep no
 * state between them. The last step therefore checks the code again through Recovering, whatever
 * the second step answered.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>A forgotten password, in three steps: the code is sent, the code is checked, the new password is set.</summary>
public static class RecoveryPages
{
    /// <summary>
    /// MarketPages also answers this for a user id that is unknown or no number.
    /// </summary>
    public const string NoAccount = "No account has this e-mail address.";
    /// <summary>
    /// Also the answer for an unknown e-mail, since Recovering gives null for both.
    /// </summary>
    public const string WrongCode = "The code is wrong or has expired.";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapForm("restore-mail.php", SendCode);
        routes.MapForm("restore-code.php", CheckCode);
        routes.MapForm("restore-newpassword.php", ReplacePassword);
    }

    private static string SendCode(IFormCollection form, BackendServices backend)
    {
        if (backend.Store.FindByEmail(form.Field("email").Trim()) is not { } account)
            return NoAccount;

        new RecoveryMail(backend).Send(account);
        return FormPage.Success();
    }

    /// <summary>
    /// A right code must still be accepted after this check, because ReplacePassword presents it
    /// again.
    /// </summary>
    private static string CheckCode(IFormCollection form, BackendServices backend) =>
        Recovering(form, backend) is null ? WrongCode : FormPage.Success();

    private static string ReplacePassword(IFormCollection form, BackendServices backend)
    {
        // Checked before the code, so two passwords that differ never reach Accepts.
        var problem = AccountRules.PasswordProblem(form.Field("password1"), form.Field("password2"));
        if (problem is not null)
            return problem;
        if (Recovering(form, backend) is not { } account)
            return WrongCode;

        backend.Store.ReplacePassword(account.Id, PasswordHash.Make(form.Field("password1")));
        // Ended after the replacement, so a login with the old password just before it does not
        // keep its session.
        backend.Sessions.EndAll(account.Id);
        backend.Log.Line($"Account {account.Id} has a new password.");
        return FormPage.Success();
    }

    /// <summary>The account whose recovery the form's code belongs to; null for a wrong code.</summary>
    private static StoredAccount? Recovering(IFormCollection form, BackendServices backend) =>
        backend.Store.FindByEmail(form.Field("email").Trim()) is { } account
        && new RecoveryMail(backend).Accepts(account, form.Field("code").Trim())
            ? account
            : null;
}
