using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>Logging in and registering.</summary>
public static class AccountPages
{
    public const string WrongLogin = "Wrong e-mail or password.";

    /// <summary>Checked against when no account has the e-mail, so that a wrong address takes as long as a wrong password.</summary>
    private static readonly string Decoy = PasswordHash.Make("decoy");

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapForm("login.php", LogIn);
        routes.MapForm("register.php", Register);
    }

    /// <summary>
    /// The answer's fields: the name, e-mail and id, the day the account was made, a field kept empty, the skins and the
    /// premium balance. Its header <see cref="SessionCheck.AnswerHeader"/> carries the proof for the account's requests.
    /// </summary>
    private static string LogIn(IFormCollection form, HttpContext context, BackendServices backend)
    {
        var password = form.Field("password");
        var account = backend.Store.FindByEmail(form.Field("email").Trim());
        if (!PasswordHash.Matches(password, account?.PasswordHash ?? Decoy) || account is null)
            return WrongLogin;

        context.Response.Headers[SessionCheck.AnswerHeader] = backend.Sessions.Renew(
            account.Id,
            SessionCheck.Presented(context),
            backend.Clock.GetUtcNow()
        );
        return FormPage.Success(
            account.UserName,
            account.Email,
            account.Id,
            $"{account.Created:yyyy-MM-dd}",
            "",
            account.Skins,
            account.Balance
        );
    }

    private static string Register(IFormCollection form, BackendServices backend)
    {
        var (email, name) = (form.Field("email").Trim(), form.Field("username"));
        var problem =
            AccountRules.EmailProblem(email)
            ?? AccountRules.UserNameProblem(name)
            ?? AccountRules.PasswordProblem(form.Field("password1"), form.Field("password2"));
        if (problem is not null)
            return problem;

        var hash = PasswordHash.Make(form.Field("password1"));
        if (
            backend.Store.Create(email, name, hash, backend.Settings.StartingBalance, backend.Clock.GetUtcNow())
            is not { } id
        )
            return "An account with this e-mail address exists already.";

        backend.Log.Line($"Account {id} was made.");
        return FormPage.Success();
    }
}
