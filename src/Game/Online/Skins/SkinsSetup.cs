namespace Quorzel;

/// <summary>
/// Lets the session reload the skins that the account owns, for a reward of play time, and dresses a new character in the
/// equipped clothing skins.
/// </summary>
public sealed class SkinsSetup : StageSetup
{
    public override void Prepare(Stage stage)
    {
        Account.ReloadSkins = (host, told) =>
            SkinsManager.ReloadInventory(host, isReloaded => told(isReloaded ? SkinsManager.SkinsInventory : null));
        StartingClothes.Equipped = type =>
            SkinItem.ClothingFit(type) is { } fit && SkinsManager.GetSkinViaFit(fit, out var row)
                ? row.itemId
                : ItemIds.None;
        StartingClothes.IsSkin = piece =>
            SkinsStat.skinItems.Any(row => row.itemId == piece && SkinItem.IsClothing(row.fit));
    }
}
