/*
 * Reloads the inventory and, when no Gold row is in it, posts the whole list with the four
 * appended. An accepted claim leads to a second reload, and the player is told of the new items
 * when that one succeeds. A failed step ends the chain quietly, leaving the next login to try
 * again.
 */
namespace Quorzel;

/// <summary>The four Gold rows that every account receives once, asked for after each login until they are there.</summary>
public static class GoldSkins
{
    public const string RewardPage = "misc/receive-reward.php";

    /// <summary>The catalogue indices of the Gold rows.</summary>
    public static readonly int[] Rows = [0, 1, 2, 3];

    public static void GrantGoldSkins(Component host) =>
        SkinsManager.ReloadInventory(
            host,
            isReloaded =>
            {
                // One Gold row is enough to skip the claim: an inventory of 7 and 2 is left alone.
                if (isReloaded && SkinsManager.SkinsInventory is { } owned && !owned.Any(IsGold))
                    Claim(host, owned);
            }
        );

    private static bool IsGold(string entry) => int.TryParse(entry, out var index) && Rows.Contains(index);

    private static void Claim(Component host, IReadOnlyList<string> owned) =>
        NetworkAction.Post(
            host,
            RewardPage,
            [
                new("id", Account.UserId),
                new("code", Services.Current.requestKey),
                new("inventory", string.Join(',', [.. owned, .. Rows.Select(row => $"{row}")])),
            ],
            answer =>
            {
                if (NetworkAction.IsSuccess(answer))
                    SkinsManager.ReloadInventory(host, Announce);
            }
        );

    private static void Announce(bool isReloaded)
    {
        if (isReloaded)
            StartUpNews.Notice(TranslationManager.Do(TextKeys.NewItem));
    }
}
