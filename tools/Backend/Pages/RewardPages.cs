using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Quorzel.Backend;

/// <summary>
/// Skins that the game adds to an account by itself: the Gold rows, once for every account, and a reward for play time,
/// at most once in each <see cref="BackendSettings.PlayTimeRewardSeconds"/>. The game posts the whole new inventory; it
/// must be the stored one with just that reward more.
/// </summary>
public static class RewardPages
{
    public const string DoesNotAddUp = "The inventory does not add up.";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(
            "/misc/get-gametime-reward.php",
            (BackendServices backend) =>
                Results.Text(SkinList.Join(backend.Settings.PlayTimeRewards), FormPage.PlainText)
        );
        routes.MapForm("misc/gametime-reward.php", GivePlayTimeReward);
        routes.MapForm("misc/receive-reward.php", GiveGoldSkins);
    }

    private static string GivePlayTimeReward(IFormCollection form, BackendServices backend)
    {
        if (Claim(form, backend) is not var (account, skins, added))
            return Refusal(form, backend);
        if (added is not [var reward] || !backend.Settings.PlayTimeRewards.Contains(reward))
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

    private static string GiveGoldSkins(IFormCollection form, BackendServices backend)
    {
        if (Claim(form, backend) is not var (account, skins, added))
            return Refusal(form, backend);
        if (account.HasGoldSkins || !added.SequenceEqual(backend.Settings.GoldSkins.Order()))
            return DoesNotAddUp;
        if (!backend.Store.GiveGoldSkins(account.Id, account.Skins, skins))
            return DoesNotAddUp;

        backend.Log.Line($"Account {account.Id} has its Gold skins.");
        return FormPage.Success();
    }

    /// <summary>The account, the posted inventory, and what it adds to the stored one; null when any of that fails.</summary>
    private static (StoredAccount Account, string Skins, int[] Added)? Claim(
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
        if (SkinList.Added(posted, SkinList.Parse(account.Skins, catalogue) ?? []) is not { } added)
            return null;
        return (account, SkinList.Join(posted), added);
    }

    private static string Refusal(IFormCollection form, BackendServices backend) =>
        backend.IsKey(form.Field("code")) ? DoesNotAddUp : BalancePage.WrongKey;
}
