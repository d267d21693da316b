using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>
/// Clans: a new one gets an invite code, and whoever has the code learns the clan's name. Which clans a player belongs
/// to is kept by the game, not here.
/// </summary>
public static class ClanPages
{
    public const string CreatePage = "clans/CreateClan.php";
    public const string FindPage = "clans/FindClan.php";

    /// <summary>The field that carries the clan request key.</summary>
    public const string KeyField = "OPXGHAPARRJDGAN";

    public const int ShortestName = 4;
    public const int LongestName = 15;
    public const int InviteLength = 8;

    public const string NotFound = "No clan has this invite.";
    public const string NameTaken = "A clan of this name exists already.";

    /// <summary>Letters and digits that are not taken for one another when a code is read out or copied by hand.</summary>
    private const string InviteCharacters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapForm(CreatePage, Create);
        routes.MapForm(FindPage, Find);
    }

    /// <summary>The answer's fields: the clan's id, its name and its invite code.</summary>
    private static string Create(IFormCollection form, BackendServices backend)
    {
        if (!IsClanKey(form, backend))
            return BalancePage.WrongKey;

        var name = form.Field("clanname");
        if (NameProblem(name) is { } problem)
            return problem;

        var invite = RandomNumberGenerator.GetString(InviteCharacters, InviteLength);
        if (backend.Clans.Create(name, invite, backend.Clock.GetUtcNow()) is not { } id)
            return NameTaken;

        backend.Log.Line($"Clan {id} was made.");
        return FormPage.Success(id, name, invite);
    }

    /// <summary>The answer's fields: the clan's id and its name.</summary>
    private static string Find(IFormCollection form, BackendServices backend)
    {
        if (!IsClanKey(form, backend))
            return BalancePage.WrongKey;

        return backend.Clans.FindByInvite(form.Field("invite").Trim().ToUpperInvariant()) is var (id, name)
            ? FormPage.Success(id, name)
            : NotFound;
    }

    private static string? NameProblem(string name) =>
        name.Length is < ShortestName or > LongestName
            ? $"A clan's name has {ShortestName} to {LongestName} characters."
        : name.Any(character => char.IsControl(character) || character == '|') || name.Trim() != name
            ? "A clan's name has no '|' or control characters, and no blank at either end."
        : null;

    private static bool IsClanKey(IFormCollection form, BackendServices backend) =>
        KeyCheck.Matches(form.Field(KeyField), backend.Settings.ClanRequestKey);
}
