using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>
/// Stands before every page that changes an account: the form names the account, and the request must carry the proof
/// that its login received (<see cref="SessionStore"/>). A request with no proof, a stale one, or one of another account
/// is refused before the page runs, so it changes nothing. It runs after routing, and goes by the page chosen.
/// </summary>
public static class SessionCheck
{
    /// <summary>The answer header of a login that carries the proof.</summary>
    public const string AnswerHeader = "Session";

    public const string NoProof = "Please log in again.";
    public const string OtherAccount = "This request speaks for another account.";

    private const string Scheme = "Bearer ";

    /// <summary>The guarded pages, and the field by which each names its account: an id, or an e-mail address.</summary>
    private static readonly Dictionary<string, (string Field, bool IsEmail)> Guarded = new(
        StringComparer.OrdinalIgnoreCase
    )
    {
        ["/update-balance.php"] = ("email", true),
        ["/misc/gametime-reward.php"] = ("id", false),
        ["/misc/receive-reward.php"] = ("id", false),
        [$"/{MarketPages.SellPage}"] = ("user_id", false),
        [$"/{MarketPages.BuyPage}"] = ("user_id", false),
    };

    public static void Map(IApplicationBuilder app) =>
        app.Use(
            async (context, next) =>
            {
                if (
                    Guarded.TryGetValue(PageOf(context), out var naming)
                    && Refusal(context, await Form(context), naming) is { } refusal
                )
                {
                    context.Response.StatusCode = StatusCodes.Status403Forbidden;
                    context.Response.ContentType = FormPage.PlainText;
                    await context.Response.WriteAsync(refusal);
                    return;
                }
                await next(context);
            }
        );

    /// <summary>The proof that the request carries; empty when it has none.</summary>
    public static string Presented(HttpContext context)
    {
        var authorization = context.Request.Headers.Authorization.ToString();
        return authorization.StartsWith(Scheme, StringComparison.Ordinal) ? authorization[Scheme.Length..].Trim() : "";
    }

    /// <summary>
    /// The page that routing has chosen, whatever way its path was written, so that no spelling of a path slips past.
    /// </summary>
    private static string PageOf(HttpContext context) =>
        context.GetEndpoint() is RouteEndpoint endpoint ? endpoint.RoutePattern.RawText ?? "" : "";

    private static async Task<IFormCollection> Form(HttpContext context) =>
        context.Request.HasFormContentType ? await context.Request.ReadFormAsync() : FormCollection.Empty;

    private static string? Refusal(HttpContext context, IFormCollection form, (string Field, bool IsEmail) naming)
    {
        var backend = context.RequestServices.GetService(typeof(BackendServices)) as BackendServices;
        if (backend?.Sessions.AccountOf(Presented(context), backend.Clock.GetUtcNow()) is not { } asking)
            return NoProof;

        var named = form.Field(naming.Field);
        var account =
            naming.IsEmail ? backend.Store.FindByEmail(named.Trim())?.Id
            : long.TryParse(named, out var id) ? id
            : null;
        return account == asking ? null : OtherAccount;
    }
}
