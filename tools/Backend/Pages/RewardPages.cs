using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>
/// Skins that the game adds to an account by itself: the Gold rows, once for every account; a reward for play time, at
/// most once in each <see cref="BackendSettings.PlayTimeRewardSeconds"/>; and what a case gives for itself and its key.
/// The game posts the whole new inventory, which must be the stored one with just that change.
/// </summary>
public static class RewardPages
{
    public const string DoesNotAddUp = "The inventory does not add up.";
    public const string NoCase = "This is no case.";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(
            "/misc/get-gametime-reward.php",
            (BackendServices backend) =>
                Results.Text(SkinList.Join(backend.Settings.PlayTimeRewards), FormPage.PlainText)
        );
        routes.MapForm("misc/gametime-reward.php", GivePlayTimeReward);
        routes.MapForm("misc/get-case.php", ShowCase);
        routes.MapForm("misc/receive-reward.php", GiveReward);
    }

    private static string GivePlayTimeReward(IFormCollection form, BackendServices backend)
    {
        if (Claim(form, backend) is not var (account, skins, added, removed))
            return Refusal(form, backend);
        if (removed is not [] || added is not [var reward] || !backend.Settings.PlayTimeRewards.Contains(reward))
            return DoesNotAddUp;

        var now = backend.Clock.GetUtcNow();
        var earned = (account.LastReward ?? account.Created).AddSeconds(backend.Settings.PlayTimeRewardSeconds);
        if (now < earned)
            return "The next reward for play time is not due yet.";
        if (!backend.Store.GivePlayTimeReward(account.Id, account.Skins, skins, now))
            return DoesNotAddUp;

        backend.Log.Line($"Account {account.Id} played for skin {reward}.");
        return FormPage.Success();
    }

    /// <summary>The case's row, its key's row and its slot list, which the game reads as the fourth field.</summary>
    private static string ShowCase(IFormCollection form, BackendServices backend) =>
        int.TryParse(form.Field("case_id"), out var row)
        && backend.Settings.Cases.FirstOrDefault(held => held.Case == row) is { } contents
            ? FormPage.Success(contents.Case, contents.Key, contents.SlotList)
            : NoCase;

    /// <summary>The Gold rows, where nothing is taken away; else the reward of a case, for the case and its key.</summary>
    private static string GiveReward(IFormCollection form, BackendServices backend)
    {
        if (Claim(form, backend) is not var (account, skins, added, removed))
            return Refusal(form, backend);
        if (removed is [])
            return GiveGoldSkins(account, skins, added, backend);

        var opened = backend.Settings.Cases.FirstOrDefault(contents =>
            removed.SequenceEqual(new[] { contents.Case, contents.Key }.Order())
        );
        if (opened is null || added is not [var reward] || !opened.Holds(reward))
            return DoesNotAddUp;
        if (!backend.Store.ReplaceSkins(account.Id, account.Skins, skins))
            return DoesNotAddUp;

        backend.Log.Line($"Account {account.Id} opened case {opened.Case} and got skin {reward}.");
        return FormPage.Success();
    }

    private static string GiveGoldSkins(StoredAccount account, string skins, int[] added, BackendServices backend)
    {
        if (account.HasGoldSkins || !added.SequenceEqual(backend.Settings.GoldSkins.Order()))
            return DoesNotAddUp;
        if (!backend.Store.GiveGoldSkins(account.Id, account.Skins, skins))
            return DoesNotAddUp;

        backend.Log.Line($"Account {account.Id} has its Gold skins.");
        return FormPage.Success();
    }

    /// <summary>
    /// The account, the posted inventory, and what it adds to the stored one and takes from it; null when the key, the
    /// account or the inventory is wrong.
    /// </summary>
    private static (StoredAccount Account, string Skins, int[] Added, int[] Removed)? Claim(
        IFormCollection form,
        BackendServices backend
    )
    {
        if (!backend.IsKey(form.Field("code")) || !long.TryParse(form.Field("id"), out var id))
            return null;
        if (backend.Store.FindById(id) is not { } account)
            return null;

        var catalogue = backend.Settings.CatalogueSize;
        if (SkinList.Parse(form.Field("inventory"), catalogue) is not { } posted)
            return null;

        var (added, removed) = SkinList.Difference(posted, SkinList.Parse(account.Skins, catalogue) ?? []);
        return (account, SkinList.Join(posted), added, removed);
    }

    private static string Refusal(IFormCollection form, BackendServices backend) =>
        backend.IsKey(form.Field("code")) ? DoesNotAddUp : BalancePage.WrongKey;
}
