/*
 * Checks what a player holds and wears, as seen by more than one peer. Each test starts a host or
 * a single-player game, changes the inventory on the host's copy of the body, and steps the clock
 * so that the change can reach the player concerned. The player then acts by key, by drag or by a
 * direct call, and the result is read on the peer that should know of it. Those steps come before
 * the checks because they give the messages time to arrive.
 */
using Quorzel.Tests.Items;

namespace Quorzel.Tests;

public class HandsTests
{
    private const string HeldGarmentHint = "Click to put it on";

    [Fact]
    public void An_item_from_the_trousers_is_held_seen_by_a_late_joiner_and_put_away_by_death()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        ann.Do(() =>
        {
            var items = body.Get<PlayerInventory>();
            // The grid is filled on the host's copy, so SyncGrid has to follow before bob can
            // equip from slot 0 of his own trousers.
            items.grids[PlayerInventory.PANTS].TryAddItem(new ItemHelper(ItemIds.Flashlight, 1, ""));
            items.SyncGrid(PlayerInventory.PANTS);
        });
        bob.Step(0.2f);

        bob.Do(() => Equipment.equip(PlayerInventory.PANTS, 0));
        // Cat joins only after the flashlight is in hand, so what she sees must come from state
        // given to a newcomer, not from the moment of equipping.
        var cat = ann.Join("Cat");
        cat.Step(1f);
        var seen = cat.Body(of: bob);
        Assert.Equal(ItemIds.Flashlight, ann.Get(() => body.Get<Equipment>().HandItem!.id));
        Assert.Equal("rightHand", cat.Get(() => seen.Get<Clothes>().character!.modelItem!.Parent!.Name));
        Assert.Equal("standIdleFlashlight", cat.Get(() => seen.Get<Player>().anim!.stanceID));

        ann.Do(() => body.Get<Life>().die());
        bob.Step(0.3f);
        Assert.True(bob.Get(() => Equipment.model is null && Equipment.useable is null));
        Assert.True(ann.Get(() => body.Find<Useable>() is null));
    }

    [Fact]
    public void The_master_gives_no_behaviour_to_an_item_that_is_only_claimed()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        ann.Do(() => body.Get<PlayerInventory>().TryAddItem(ItemIds.Bandage, 1));
        bob.Step(0.2f);

        bob.Press(Key.Digit2);
        bob.Step(1f);
        Assert.Equal(ItemIds.Bandage, ann.Get(() => body.Get<Equipment>().HandItem!.id));

        // Nobody handed out a flashlight, so the claim is false; the host must end with no Useable
        // and with -1 as the hand slot, not keep the bandage it held before.
        bob.Do(() => Player.equipment.View.RPC("equipServer", RpcTarget.MasterClient, 0, 1, ItemIds.Flashlight));
        bob.Step(0.2f);
        Assert.True(ann.Get(() => body.Find<Useable>() is null && body.Get<Equipment>().HandSlot.x == -1));

        bob.Press(Key.Digit2);
        Assert.Equal(ItemIds.None, bob.Get(() => Equipment.id));
    }

    [Fact]
    public void A_bag_that_is_held_open_is_worn_with_what_it_holds_by_then()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        var body = ann.Body(of: bob);
        ann.Do(() =>
            body.Get<PlayerInventory>()
                .TryAddItem(ItemIds.Satchel, 1, Kit.Filled(ItemIds.Satchel, ItemIds.Arrow, ItemIds.Cloth))
        );
        bob.Step(0.2f);
        bob.Do(() =>
            Equipment.equip(Kit.Find(ItemIds.Satchel)!.gridPosition.x, Kit.Find(ItemIds.Satchel)!.gridPosition.y)
        );
        bob.Step(1.5f);
        Assert.Contains(HeldGarmentHint, bob.Ui().Texts);

        // One item leaves the satchel while it is still in hand. The worn bag must then hold the
        // cloth alone, and the totals of one arrow and one cloth show that nothing was lost or
        // doubled on the way.
        bob.Do(() => Kit.Mine.SendDrag(PlayerInventory.BAG, 0, PlayerInventory.PANTS, 0, 0, false));
        bob.Press(Key.Mouse0);
        bob.Until(() => Player.clothes.backpack == ItemIds.Satchel);
        bob.Step(0.3f);
        Assert.DoesNotContain(HeldGarmentHint, bob.Ui().Texts);

        Assert.Equal(
            [ItemIds.Cloth],
            bob.Get(() => Kit.Mine.grids[PlayerInventory.BACKPACK].Slots.Select(slot => slot.id).ToArray())
        );
        Assert.Equal(
            (1, 1),
            bob.Get(() => (Kit.Mine.GetAllItemsAmount(ItemIds.Arrow), Kit.Mine.GetAllItemsAmount(ItemIds.Cloth)))
        );
    }

    [Fact]
    public void A_bag_put_on_over_another_drops_the_first_with_its_contents_and_says_so()
    {
        const string Told = "The one you wore before lies at your feet, with all it held.";
        using var ann = Peer.StartSinglePlayer();
        Wardrobe.PutOn(ann, ann, ItemIds.SchoolBag);
        ann.Do(() => Kit.Mine.grids[PlayerInventory.BACKPACK].TryAddItem(new ItemHelper(ItemIds.Cloth, 1, "")));
        ann.Step(0.5f);
        // No bag was worn before the school bag, so the message must be missing here; otherwise
        // its presence after the satchel would prove nothing.
        Assert.DoesNotContain(Told, ann.Ui().Texts);

        Wardrobe.PutOn(ann, ann, ItemIds.Satchel);
        ann.Step(0.3f);

        Assert.Contains(Told, ann.Ui().Texts);
        Assert.True(
            ann.Get(() =>
                Kit.Dropped.Any(item => item.id == ItemIds.SchoolBag) && Player.clothes.backpack == ItemIds.Satchel
            )
        );
    }
}
