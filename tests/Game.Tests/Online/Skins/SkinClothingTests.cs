/*
 * Checks what a character wears at its start: the items of its equipped clothing skins, plain
 * buckskin where none is equipped, and a saved outfit in place of either. Online, a client's claim
 * must not be enough, so the last test has a client ask for a helmet that is no skin and compares
 * the outcome on both screens.
 */
namespace Quorzel.Tests.Online.Skins;

public class SkinClothingTests
{
    private const int GoldShirt = 0;
    private const int GoldPants = 1;
    private const int GoldHat = 2;
    private const int TesterShirt = 4;
    /// <summary>
    /// An item id, whereas the constants above are catalogue rows; row 8 is a rifle.
    /// </summary>
    private const int ArmyHelmet = 8;

    [Fact]
    public void A_new_character_wears_the_equipped_clothing_skins_and_plain_clothes_where_none_is_equipped()
    {
        using var ann = Peer.StartSinglePlayer(() =>
            SkinsManager.Equipped = new EquippedForTest($",{TesterShirt},{GoldHat}")
        );

        // Row 4 dresses item 4006, and the hat's 0 is the item of row 2, not a bare head.
        Assert.Equal(
            (4006, ItemIds.BuckskinTrousers, 0),
            ann.Get(() => (Player.clothes.shirt, Player.clothes.pants, Player.clothes.hat))
        );
    }

    [Fact]
    public void A_saved_outfit_is_worn_in_place_of_the_clothing_skins()
    {
        using var ann = Peer.StartSinglePlayer(() => SkinsManager.Equipped = new EquippedForTest($",{GoldShirt}"));
        ann.Do(() => Player.clothes.changeShirt(ItemIds.None));
        ann.Step(0.5f);
        ann.Do(() => Player.clothes.saveAllClothing());

        ann.Restart();

        Assert.Equal(ItemIds.None, ann.Get(() => Player.clothes.shirt));
    }

    [Fact]
    public void A_joining_player_is_dressed_in_its_own_skins_on_every_screen_but_granted_no_piece_that_is_not_a_skin()
    {
        using var ann = Peer.StartHost(() => SkinsManager.Equipped = new EquippedForTest($",{GoldShirt}"));
        using var bob = ann.Join(setUp: () =>
        {
            SkinsManager.Equipped = new EquippedForTest($",{GoldPants}");
            var honest = StartingClothes.Equipped;
            // Only the hat is forged; the other pieces go through the normal choice, so that they
            // must still be granted.
            StartingClothes.Equipped = type => type == ItemType.Hat ? ArmyHelmet : honest(type);
        });

        var bobSeenByAnn = ann.Get(() =>
            NetworkUserList.users.Single(user => user.name == "Bob").model!.Get<Clothes>() is var clothes
                ? (clothes.shirt, clothes.pants, clothes.hat)
                : default
        );
        Assert.Equal((ItemIds.BuckskinShirt, 5000, ItemIds.None), bobSeenByAnn);
        Assert.Equal(bobSeenByAnn, bob.Get(() => (Player.clothes.shirt, Player.clothes.pants, Player.clothes.hat)));
        Assert.Equal(4000, ann.Get(() => Player.clothes.shirt));
    }
}
