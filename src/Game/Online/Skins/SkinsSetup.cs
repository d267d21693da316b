namespace Quorzel;

/// <summary>
/// Lets the session reload the skins that the account owns, for a reward of play time, and dresses a new character in the
/// equipped clothing skins.
/// </summary>
public sealed class SkinsSetup : StageSetup
{
    /// <summary>An item's type is the thousands of its id.</summary>
    private const int ItemIdsPerType = 1000;

    public override void Prepare(Stage stage)
    {
        Account.ReloadSkins = (host, told) =>
            SkinsManager.ReloadInventory(host, isReloaded => told(isReloaded ? SkinsManager.SkinsInventory : null));
        StartingClothes.Equipped = type =>
            SkinsManager.GetSkinViaFit(SkinItem.FitOf(type * ItemIdsPerType), out var row) ? row.itemId : ItemIds.None;
        StartingClothes.IsSkin = piece =>
            SkinsStat.skinItems.Any(row => row.itemId == piece && SkinItem.IsClothing(row.fit));
    }
}
