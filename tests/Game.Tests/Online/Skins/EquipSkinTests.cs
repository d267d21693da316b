/*
 * Tries adding and removing equipped skins on a stored list and checks the new list, the change
 * events and what the preview is told to wear. A skin replaces one for the same item or garment,
 * and an unreadable entry such as "x" is kept.
 */
namespace Quorzel.Tests.Online.Skins;

public sealed class EquipSkinTests
{
    // Rows of the catalogue: shirts 4000 (0) and 4006 (4); gun 7009 (3 and 6) and gun 7001 (9).
    [Theory]
    [InlineData(",0,9", "+4", ",9,4", "0:-1 4:4006")]
    [InlineData(",9", "+3", ",9,3", "3:7009")]
    [InlineData(",3,x,9", "+6", ",x,9,6", "3:-1 6:7009")]
    [InlineData("", "+0", ",0", "0:4000")]
    [InlineData(",0,9", "-4", ",0,9", "")]
    [InlineData(",x,9,,3", "-9", ",x,3", "9:-1")]
    public void Equipping_takes_the_place_of_the_row_of_the_same_fit_and_the_preview_follows(
        string stored,
        string change,
        string after,
        string preview
    )
    {
        using var ann = new Peer();
        ann.Launch(withScenes: false);
        var row = int.Parse(change[1..]);

        var (equipped, changes, dressed) = ann.Get(() =>
        {
            // The list is set before the handlers are added, so they record the one change under
            // test.
            SkinsManager.Equipped = new EquippedForTest(stored);
            var (count, worn) = (0, new List<string>());
            SkinsManager.onEquippedChange += () => count++;
            SkinsManager.onPreviewDress += (skin, item) => worn.Add($"{skin.index}:{item}");
            if (change[0] == '+')
                SkinsManager.AddEquippedSkin(SkinsStat.Row(row)!);
            else
                SkinsManager.RemoveEquippedSkin(SkinsStat.Row(row)!);
            return (SkinsManager.EquippedSkins, count, string.Join(' ', worn));
        });

        Assert.Equal((after, preview), (equipped, dressed));
        // Replacing counts twice: ",0,9" with +4 takes off row 0, told as item -1, then puts on
        // 4006. Removing row 4, which is not equipped, raises nothing.
        Assert.Equal(preview.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, changes);
    }
}
