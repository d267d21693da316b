/*
 * Runs blueprints on a single-player host and compares what the player carries before and after.
 * Stock strips the player and hands out an exact list, Craft from the kit asks for a recipe, and
 * Carried reads the result back as pairs of id and amount. Since Stock clears what came before,
 * several cases can share one host.
 */
using static Quorzel.Tests.Items.Kit;

namespace Quorzel.Tests.Items;

public class CraftingTests
{
    private const int CraftingSkill = 6;

    [Fact]
    public void Every_recipe_takes_and_gives_what_its_row_says()
    {
        using var host = Peer.StartSinglePlayer();
        // Raises the skill first, so that no recipe in the loop is refused for want of it.
        host.Do(() => Player.skills.sendSet(CraftingSkill, 10));

        host.Do(() =>
        {
            // The fixed count also keeps the loop from passing on an empty or shortened list.
            Assert.Equal(93, Blueprints.prints.Count);
            foreach (var recipe in Blueprints.prints)
            {
                (int, int)[] tool = recipe.idTool == ItemIds.None ? [] : [(recipe.idTool, 1)];
                // A magazine is expected with the amount that ItemAmount gives for its id, not
                // with the one in the recipe's row.
                var reward = ItemType.IsMagazine(recipe.idReward)
                    ? ItemAmount.getAmount(recipe.idReward)
                    : recipe.amountReward;
                Stock([.. recipe.Inputs, .. tool]);

                Craft(recipe);
                // The inputs are used up by now, so the second attempt must change nothing.
                Craft(recipe);

                // The tool is still there afterwards. Both sides are sorted, because the place
                // where the reward lands does not matter.
                Assert.Equal(tool.Append((recipe.idReward, reward)).Order(), Carried().Order());
            }
        });
    }

    [Fact]
    public void A_refill_takes_the_emptiest_magazine_whole_and_tearing_up_clothes_loses_nothing()
    {
        using var host = Peer.StartSinglePlayer();

        host.Do(() =>
        {
            // The magazine with 3 and the loose cartridge go, and one with 8 comes; the one with 6
            // is left alone.
            Stock((ItemIds.PistolMagazine, 6), (ItemIds.PistolMagazine, 3), (ItemIds.CivilianCartridges, 1));
            Craft(Blueprints.prints.First(recipe => recipe.idReward == ItemIds.PistolMagazine));
            Assert.Equal([(ItemIds.PistolMagazine, 6), (ItemIds.PistolMagazine, 8)], Carried().Order());

            var tearUp = Blueprints.prints.First(recipe => recipe.id_0 == ItemIds.WoodlandJacket);
            Stock();
            // One jacket holds a rag and the other is empty. The empty one must be torn up first,
            // which the state of the remaining jacket shows; the second tearing then sets the rag
            // free.
            Mine.TryAddItem(ItemIds.WoodlandJacket, 1, Filled(ItemIds.WoodlandJacket, ItemIds.Rag));
            Mine.TryAddItem(ItemIds.WoodlandJacket, 1);
            Craft(tearUp);
            Assert.NotEqual("", Find(ItemIds.WoodlandJacket)!.state);
            Craft(tearUp);
            Assert.Equal([(ItemIds.Rag, 1), (ItemIds.Cloth, 2), (ItemIds.Cloth, 2)], Carried().Order());
        });
    }

    [Fact]
    public void The_master_crafts_nothing_without_the_row_the_tool_or_the_skill()
    {
        using var host = Peer.StartSinglePlayer();

        host.Do(() =>
        {
            // In turn: the tool is missing, the row asks for a reward of 40 that the list does not
            // have, and the skill is missing.
            var (planks, expert) = (Blueprints.prints[0], Blueprints.prints.First(recipe => recipe.knowledge > 0f));
            (Blueprint Asked, (int, int)[] Stock)[] cases =
            [
                (planks, planks.Inputs),
                (planks with { amountReward = 40 }, [.. planks.Inputs, (planks.idTool, 1)]),
                (expert, expert.Inputs),
            ];
            foreach (var (asked, stock) in cases)
            {
                Stock(stock);
                Craft(asked);
                // Compared unsorted, so a refusal must leave even the order of the slots alone.
                Assert.Equal(stock, Carried());
            }
        });
    }

    [Fact]
    public void Planks_land_in_the_hand_that_the_log_left_and_otherwise_at_the_feet_with_a_word_why()
    {
        const string Told = "No room for the Plank the way it lies, so it lies at your feet.";
        using var host = Peer.StartSinglePlayer();
        var planks = Blueprints.prints.First(recipe => recipe.idReward == ItemIds.Plank);

        host.Do(() =>
        {
            // These three fill the hands, and the log makes way for the plank when it is used up.
            Stock((ItemIds.Handsaw, 1), (ItemIds.Log, 1), (ItemIds.Rag, 1));
            Craft(planks);
        });
        host.Step(0.3f);
        Assert.Equal(PlayerInventory.HANDS, host.Get(() => Find(ItemIds.Plank)!.gridPosition.x));
        Assert.DoesNotContain(Told, host.Ui().Texts);

        // A school bag is six cells wide and five high: a plank, two by six, would fit it only turned.
        host.Do(() =>
        {
            // The hands are full before the log is added, so the log goes into the bag and leaves
            // its space there.
            Stock((ItemIds.Handsaw, 1), (ItemIds.Rag, 1), (ItemIds.Canteen, 1));
            Mine.Resize(PlayerInventory.BACKPACK, ItemIds.SchoolBag);
            Mine.TryAddItem(ItemIds.Log, 1);
            Craft(planks);
        });
        host.Step(0.3f);
        Assert.Null(host.Get(() => Find(ItemIds.Plank)));
        Assert.Contains(
            (ItemIds.Plank, planks.amountReward),
            host.Get(() => Dropped.Select(item => (item.id, item.amount)))
        );
        Assert.Contains(Told, host.Ui().Texts);
    }

    private static void Stock(params (int Id, int Amount)[] items)
    {
        // Without this, leftovers of the last case would count as carried.
        Strip(Mine);
        foreach (var (id, amount) in items)
            Mine.TryAddItem(id, amount);
    }

    private static IEnumerable<(int, int)> Carried() =>
        Mine.SearchAllItems(_ => true).Select(slot => (slot.id, slot.amount));
}
