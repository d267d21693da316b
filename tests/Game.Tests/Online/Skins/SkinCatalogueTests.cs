/*
 * Pins the skin catalogue, whose rows the equipped setting and the backend's own lists refer to by
 * index, so that rows must keep their places. The expected rows are written out as numbers and
 * compared with SkinsStat, read inside a peer that runs without scenes. The remaining tests cover
 * what is built on the table: the slot of a row, the search for a row, the parsing of an index,
 * and the colours of the rarities.
 */
namespace Quorzel.Tests.Online.Skins;

public sealed class SkinCatalogueTests : IDisposable
{
    private const int NineGuns = 9;

    private readonly Peer peer = new Peer().Launch(withScenes: false);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void The_rows_that_the_backend_shares_stand_at_their_indices()
    {
        var (rows, families) = peer.Get(() => (SkinsStat.skinItems.Length, SkinsStat.skinDatas.Length));
        Assert.Equal((109, 20), (rows, families));

        Assert.Equal((0, 4000), Row(0));
        Assert.Equal((0, 7009), Row(3));
        Assert.Equal((1, 4006), Row(4));
        Assert.Equal((7, 19000), Row(18));
        Assert.Equal((7, 19001), Row(19));
        Assert.Equal((10, 7001), Row(27));
        Assert.Equal((14, 7009), Row(63));
        Assert.Equal((18, 7007), Row(106));
        Assert.Equal((19, 19003), Row(108));
        // Cases and keys come in pairs here, each key one row after its case: 18 and 19, then 107
        // and 108.
        Assert.Equal(
            [CaseType.Case, CaseType.Key, CaseType.Case, CaseType.Key],
            peer.Get(() => new[] { 18, 19, 107, 108 }.Select(index => SkinsStat.skinItems[index].caseType).ToArray())
        );

        (int, int) Row(int index) =>
            peer.Get(() => (SkinsStat.skinItems[index].skinId, SkinsStat.skinItems[index].itemId));
    }

    /// <summary>The backend keeps row numbers of its own; they must name the rows that the game draws.</summary>
    [Fact]
    public void The_backends_rows_are_the_games_cases_keys_and_skins()
    {
        var backend = new Quorzel.Backend.BackendSettings();
        var (rows, kinds, families) = peer.Get(() =>
            (
                SkinsStat.skinItems.Length,
                SkinsStat.skinItems.Select(row => row.caseType).ToArray(),
                SkinsStat.skinItems.Select(row => row.GetSkinData().familyName).ToArray()
            )
        );

        Assert.Equal(rows, backend.CatalogueSize);
        // The backend holds bare row numbers, so the kinds read from the game serve as a lookup
        // table; a number beyond its end would throw and fail the test as well.
        Assert.All(
            backend.Cases,
            each => Assert.Equal((CaseType.Case, CaseType.Key), (kinds[each.Case], kinds[each.Key]))
        );
        // Joins the backend's skin rows from three lists, with the slots of the cases flattened to
        // their skins, so that one check covers them: none may be a case or a key.
        int[] skins =
        [
            .. backend.GoldSkins,
            .. backend.PlayTimeRewards,
            .. backend.Cases.SelectMany(each => each.Slots.Select(slot => slot.Skin)),
        ];
        Assert.All(skins, index => Assert.Equal(CaseType.Skin, kinds[index]));
        Assert.All(backend.GoldSkins, index => Assert.Equal("Gold", families[index]));
    }

    [Fact]
    public void Every_row_names_its_own_index_a_family_and_an_item_that_exist()
    {
        peer.Do(() =>
        {
            foreach (var (row, index) in SkinsStat.skinItems.Select((row, index) => (row, index)))
            {
                Assert.Equal(index.ToString(), row.index);
                // skinId is itself an index, into skinDatas, so 19 is the highest allowed for the
                // 20 families.
                Assert.InRange(row.skinId, 0, SkinsStat.skinDatas.Length - 1);
                Assert.True(ItemSheet.Has(row.itemId), $"row {index} dresses item {row.itemId}, which does not exist");
                Assert.Equal(index, row.GetIndex());
            }
        });
    }

    [Fact]
    public void Families_keep_their_pictures_under_the_skins_folder_and_describe_themselves_in_a_paragraph()
    {
        var families = peer.Get(() =>
            SkinsStat.skinDatas.Select(data => (data.familyName, data.path, data.familyDesctiption)).ToArray()
        );

        Assert.All(families, family => Assert.Matches("^textures/skins/.+/$", family.path));
        Assert.Equal(families[0].path, families[1].path);
        Assert.Equal("Group of RGB Case", families[7].familyDesctiption);
        Assert.Equal("Group of Chroma Case", families[19].familyDesctiption);
        // Families 7 and 19 belong to the cases and keys, such as rows 18 and 108, and have the
        // one short line checked above, so the length range leaves them out.
        Assert.All(
            families.Where((_, index) => index is not (7 or 19)),
            family => Assert.InRange(family.familyDesctiption.Length, 250, 450)
        );
    }

    /// <summary>
    /// For guns, cases and keys the slot is the item id, as row 3 gives 7009. Clothing has a small
    /// number per kind instead, 1 for the shirt of row 0 and 2 for the trousers of row 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0)] // the first hat id: every hat shares one slot
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 7009)]
    [InlineData(18, 19000)]
    [InlineData(108, 19003)]
    public void A_row_takes_the_slot_of_its_item(int index, int fit) =>
        Assert.Equal(fit, peer.Get(() => SkinsStat.skinItems[index].fit));

    [Fact]
    public void Only_an_unchanged_copy_of_a_row_is_found_in_the_table()
    {
        peer.Do(() =>
        {
            var row = SkinsStat.skinItems[45];
            // The search compares the stored index and the slot too: the same item, family and
            // kind built for index 45 is found, while index 46 or a changed slot gives -1.
            Assert.Equal(45, new SkinItem(row.itemId, row.skinId, 45, row.caseType).GetIndex());
            Assert.Equal(-1, (row with { skinId = 11 }).GetIndex());
            Assert.Equal(-1, (row with { fit = 0 }).GetIndex());
            Assert.Equal(-1, new SkinItem(row.itemId, row.skinId, 46, row.caseType).GetIndex());
        });
    }

    /// <summary>
    /// The table ends at 108, so 109 is the first index refused. The text must be bare digits: a
    /// leading blank refuses 3 although row 3 exists. For a refused text the lookup yields null,
    /// and the call after it is skipped.
    /// </summary>
    [Theory]
    [InlineData("18", 18)]
    [InlineData("108", 108)]
    [InlineData("109", null)]
    [InlineData("-1", null)]
    [InlineData(" 3", null)]
    [InlineData("x", null)]
    [InlineData("", null)]
    public void A_catalogue_index_outside_the_table_names_no_row(string index, int? row) =>
        Assert.Equal(row, peer.Get(() => SkinsStat.Row(index)?.GetIndex()));

    [Fact]
    public void The_nine_gun_families_dress_the_same_nine_guns_in_the_same_order()
    {
        // Rows 27 to 35 give the reference order. Family 14 has no row for the first gun, 7001, so
        // it is compared with the other eight, starting at 7009.
        var guns = peer.Get(() => SkinsStat.skinItems.Skip(27).Take(NineGuns).Select(row => row.itemId).ToArray());
        Assert.Equal([7001, 7009, 7013, 7011, 7006, 7008, 7010, 7012, 7007], guns);
        Assert.Equal(
            guns.Skip(1),
            peer.Get(() => SkinsStat.skinItems.Where(row => row.skinId == 14).Select(row => row.itemId).ToArray())
        );
    }

    [Theory]
    [InlineData(SkinRarity.mediocre, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(SkinRarity.regular, 100 / 255f, 150 / 255f, 225 / 255f, 225 / 255f)]
    [InlineData(SkinRarity.rare, 136 / 255f, 71 / 255f, 1f, 225 / 255f)]
    [InlineData(SkinRarity.special, 217 / 255f, 174 / 255f, 26 / 255f, 1f)]
    [InlineData((SkinRarity)6, 1f, 1f, 1f, 1f)]
    [InlineData((SkinRarity)(-1), 1f, 1f, 1f, 1f)]
    public void Each_rarity_has_its_colour_and_any_other_value_is_white(
        SkinRarity rarity,
        float r,
        float g,
        float b,
        float a
    ) => Assert.Equal(new Color(r, g, b, a), SkinsManager.GetRarityColor(rarity));

    [Fact]
    public void Names_of_every_rarity_read_on_the_dark_panels_in_their_own_hue()
    {
        static float Brightness(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        // This grey has a brightness of about 0.684, so a name may not fall below about 0.654. The
        // special colour has 0.667 and can serve as text unchanged, while rare has only 0.437 and
        // needs lightening.
        var muted = Brightness(Color.FromBytes(0xa9, 0xb0, 0xb5));

        foreach (var rarity in Enum.GetValues<SkinRarity>())
        {
            var (bar, words) = (SkinsManager.GetRarityColor(rarity), SkinsManager.GetRarityTextColor(rarity));
            Assert.InRange(Brightness(words), muted - 0.03f, 1f);
            Assert.Equal(1f, words.A);
            // Both comparisons run before the equality, so two booleans are compared: whether blue
            // is at least as strong as red must come out the same for text and bar. It is for
            // rare, with 1 against 0.533, and is not for special, with 0.102 against 0.851.
            Assert.True(words.B - words.R >= 0f == bar.B - bar.R >= 0f, $"{rarity} keeps its hue");
        }
        Assert.Equal(
            SkinsManager.GetRarityColor(SkinRarity.special),
            SkinsManager.GetRarityTextColor(SkinRarity.special)
        );
    }
}
