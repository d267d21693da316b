/*
 * Checks that the item tables agree with one another: the ids in recipes, loot tiers and the id
 * constants against the item sheet, and the class of a holdable item against the table which that
 * class reads. The other tests pin single answers, such as the defaults for an unknown id, the
 * luck thresholds, the state strings of fresh items and what is read back out of a state. xUnit
 * makes a new instance of the class for each test case, so the stage that the tables are read
 * under is created and disposed around each one.
 */
namespace Quorzel.Tests.Items;

public sealed class ItemTablesTests : IDisposable
{
    private readonly Stage stage = GameStage.Create(new StageOptions());

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Every_id_that_a_recipe_a_loot_list_or_the_code_names_is_an_item()
    {
        // GetRawConstantValue throws on a field that is not a constant, and the cast unboxes, so
        // the public fields of ItemIds all have to be constants of type int.
        var named = Blueprints
            .prints.SelectMany(recipe => new[] { recipe.id_0, recipe.id_1, recipe.idTool, recipe.idReward })
            .Concat(typeof(ItemIds).GetFields().Select(id => (int)id.GetRawConstantValue()!))
            .Where(id => id != ItemIds.None);
        var loot = Loot.LootMap.Values.SelectMany(tiers => tiers).SelectMany(tier => tier);

        Assert.All(named, id => Assert.True(ItemSheet.Has(id)));
        // Assert.All passes on an empty sequence, so a draw without items would slip through the
        // next check unnoticed; this one catches it.
        Assert.All(loot, draw => Assert.NotEmpty(Loot.ItemsOf(draw)));
        Assert.All(loot.SelectMany(Loot.ItemsOf), id => Assert.True(ItemSheet.Has(id)));
        Assert.Empty(Loot.ItemsOf(Loot.getLoot("trunk")));
    }

    [Fact]
    public void Whatever_can_be_held_has_a_class_and_the_numbers_that_the_class_reads()
    {
        foreach (var (id, row) in ItemSheet.Rows)
        {
            Assert.Equal(ItemEquipable.getEquipable(id), row.Held is not null);
            // A gun's fresh state names its ammunition in the second field: "30_10011_-1_..."
            // gives 10011, which must fit the gun. A class without an arm here passes unchecked.
            var hasNumbers = row.Held switch
            {
                "Gun" => AmmoStats.getGunCompatible(id, int.Parse(ItemState.getState(id, true).Split('_')[1])),
                "Melee" or "Axe" or "Pick" or "Flashlight" or "Chainsaw" or "Repair" => MeleeStats.getDamage(id) > 0,
                "Consumeable" or "Refillable" => ConsumeableStats.Has(id),
                "Medicine" => MedicalStats.Has(id),
                "Artefact" => ArtifactStats.GetBenefits(id) != "",
                "Structure" => StructureStats.KindOf(id) != StructureKind.None,
                "Barricade" => BarricadeStats.getHealth(id) > 0,
                "Throw" => id != ItemIds.HandGrenade || ExplosiveStats.getRange(id) > 0,
                "Plant" => ItemSheet.Has(HarvestStats.getCrop(id)),
                "Hat" or "Shirt" or "Pants" or "Vest" => ArmorStats.getArmor(id) is > 0f and <= 1f,
                _ => true,
            };
            Assert.True(hasNumbers, row.Name);
        }
    }

    [Fact]
    public void An_unknown_id_gets_the_standard_answers()
    {
        const int unknown = 20;

        Assert.Equal(
            (ItemWeight.NoItem, 100, 1),
            (ItemWeight.getWeight(unknown), ItemCost.GetCost(unknown), ItemAmount.getAmount(unknown))
        );
        Assert.Equal(
            (new Cells(1, 1), new Cells(3, 2)),
            (ItemStackable.GetItemSize(unknown), BagSize.GetBagSize(unknown))
        );
        Assert.Equal(
            (1f, 90f, 1, true),
            (
                GunStats.getADS(unknown),
                GunStats.getRange(unknown),
                GunStats.getPellets(unknown),
                GunStats.hasHammer(unknown)
            )
        );
        Assert.Equal("", ItemState.getState(8020, true));
    }

    /// <summary>
    /// The comparison is strict: 0.3 stays in tier 0, and 0.31 reaches tier 1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.31f, 1)]
    [InlineData(0.9f, 3)]
    [InlineData(0.95f, 4)]
    public void Luck_must_pass_a_threshold_to_reach_the_next_tier(float luck, int tier) =>
        Assert.Equal(tier, Loot.TierOf(luck));

    /// <summary>
    /// The patterns leave room for chance: 1 to 40 in the pistol's first field, and for a handsaw
    /// that is not new a condition from 0 to just under 0.5.
    /// </summary>
    [Theory]
    [InlineData(ItemIds.MachinePistol, true, @"^([1-9]|[1-3]\d|40)_10011_-1_-1_-1_2_y_1_$")]
    [InlineData(ItemIds.Handsaw, false, @"^_{7}0(\.[0-4]\d*)?_$")]
    [InlineData(ItemIds.Flashlight, false, "^b$")]
    [InlineData(ItemIds.GasMask, false, "^100$")]
    [InlineData(ItemIds.Canteen, false, "^f$")]
    [InlineData(ItemIds.SchoolBag, true, "^$")]
    public void A_fresh_item_starts_in_the_state_of_its_kind(int id, bool isNew, string pattern) =>
        Assert.Matches(pattern, ItemState.getState(id, isNew));

    /// <summary>
    /// The condition stands after the seventh underscore, and the factor is that number plus 0.25,
    /// so 0.75 gives 1. A state without a readable condition gives the factor 1 and no icon.
    /// </summary>
    [Theory]
    [InlineData("_______1_", 1.25f, "Textures/Icons/hero_4")]
    [InlineData("_______0.75_", 1f, "Textures/Icons/hero_3")]
    [InlineData("_______0.5_", 0.75f, "Textures/Icons/neutral")]
    [InlineData("3_10002_-1_-1_-1_0_y_0_", 0.25f, "Textures/Icons/bandit_4")]
    [InlineData("_______NaN_", 1f, "")]
    [InlineData("_______", 1f, "")]
    [InlineData("{\"state\":\"_______1_\"}", 1f, "")]
    [InlineData("b", 1f, "")]
    public void The_condition_gives_the_damage_factor_and_the_icon(string state, float factor, string icon) =>
        Assert.Equal((factor, icon), (ItemState.GetStateDamage(state), ItemState.GetStateIcon(state)));

    [Fact]
    public void An_item_survives_its_text_form_and_a_broken_one_is_refused()
    {
        var item = new ClientItem(new ClientItem(ItemIds.Canteen, 2, "e").ToString());

        Assert.Equal((ItemIds.Canteen, 2, "e"), (item.id, item.amount, item.state));
        // The text has two fields where an item needs three.
        Assert.Throws<FormatException>(() => new ClientItem("1<item-data>2"));
    }
}
