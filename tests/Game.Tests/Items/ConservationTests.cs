/*
 * Plays random inventory actions on a host and a guest and checks that the total of things stays
 * the same. Census boils the host's world down to one text, taken once after the items are laid
 * out and compared again after play. Fidget makes one random move for whichever peer runs it, with
 * Wear as one of its choices. The guest's own grids must also match the host's copy of them, which
 * holds only once pending answers have arrived, so the tests step before they compare.
 */
using Quorzel.Tests.Useables.Guns;
using static Quorzel.Tests.Items.Kit;

namespace Quorzel.Tests.Items;

public class ConservationTests
{
    private const int Rounds = 30;
    private const int TurnsPerRound = 50;

    /// <summary>What every new character is given, and so may multiply.</summary>
    private static readonly int[] Birthright = [ItemIds.Pda, ItemIds.BuckskinShirt, ItemIds.BuckskinTrousers];

    /// <summary>
    /// Repeated entries give more pairs that can be merged. The list is strewn three times, which
    /// makes 42 drops.
    /// </summary>
    private static readonly int[] Stock =
    [
        ItemIds.SchoolBag,
        ItemIds.Satchel,
        ItemIds.PoliceVest,
        ItemIds.WoodlandJacket,
        ItemIds.GasMask,
        ItemIds.Handsaw,
        ItemIds.Rag,
        ItemIds.PistolMagazine,
        ItemIds.PistolMagazine,
        ItemIds.PistolMagazine,
        ItemIds.Buckshot,
        ItemIds.Buckshot,
        ItemIds.Money,
        ItemIds.Money,
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Whatever_two_players_do_with_their_things_nothing_appears_or_disappears(bool clientsKeepTheirSaves)
    {
        using var host = Peer.StartHost(() => ServerSetting.save = clientsKeepTheirSaves);
        var guest = host.Join();
        host.Do(() => Array.ForEach([.. Stock, .. Stock, .. Stock], Strew));
        // Counted after the strewing, since the amounts of what stacks are random.
        var total = host.Get(Census);

        for (var round = 1; round <= Rounds; round++)
        {
            // Without a pause, so that the client acts on grids that are out of date.
            for (var turn = 0; turn < TurnsPerRound; turn++)
            {
                host.Do(PickUpAny);
                host.Do(Fidget);
                guest.Do(Fidget);
                // Stepping on even turns only lets two turns of moves pile up on unanswered
                // requests.
                if (turn % 2 == 0)
                    host.Step();
            }
            // Gives the last requests time to be answered, or the two copies of the grids would
            // still differ.
            host.Step(0.3f);

            // Rounds 4, 12, 20 and 28 kill the guest, and rounds 8, 16 and 24 the host.
            if (round % 4 == 0)
                host.KillAndRespawn(round % 8 == 0 ? host : guest);
            // In rounds 5, 15 and 25 the guest leaves and comes back.
            if (round % 10 == 5)
                guest.Leave().Enter(host);

            // Asked for anew in every round, because the guest may have rejoined since the last
            // one.
            var bob = guest.Connection();
            Assert.Equal(host.Get(() => GridTexts(Of(bob))), guest.Get(() => GridTexts(Mine)));
            Assert.Equal(total, host.Get(Census));
        }
    }

    [Fact]
    public void Reloading_while_magazines_are_moved_merged_and_dropped_keeps_every_cartridge()
    {
        using var host = Peer.StartHost();
        // Five magazines, holding 2, 3, 4, 5 and 6 cartridges.
        var guest = host.Join();
        (int, int)[] magazines = [.. Enumerable.Range(2, 5).Select(amount => (ItemIds.PistolMagazine, amount))];
        host.TakeGun(host, ItemIds.ServicePistol, rounds: 2, magazines);
        guest.TakeGun(host, ItemIds.ServicePistol, rounds: 3, magazines);
        var total = host.Get(Census);
        var loads = new HashSet<int>();

        for (var turn = 0; turn < 400; turn++)
        {
            host.Do(PickUpAny);
            foreach (var shooter in new[] { host, guest })
            {
                // The reload is asked for first, so that the move after it can take away a
                // magazine that the reload is about to use.
                shooter.Press(Key.R);
                shooter.Do(Fidget);
            }
            host.Step(0.1f, frameSeconds: 0.05f);
            // Collects the different counts seen in the guest's gun. A single value would mean
            // that no reload happened and that the test proved nothing.
            loads.Add(guest.Get(() => ShooterSteps.State.Rounds));
        }
        // Lets a reload that is still running come to its end before anything is counted.
        host.Step(5f);

        var bob = guest.Connection();
        Assert.True(loads.Count > 1, "The client never reloaded.");
        Assert.Equal(host.Get(() => GridTexts(Of(bob))), guest.Get(() => GridTexts(Mine)));
        Assert.Equal(total, host.Get(Census));
    }

    /// <summary>
    /// The master's answer to a refused piece is the outfit as it was; a piece that the owner puts on meanwhile must not be
    /// undone by it, or the owner saves the outfit without it and the piece is gone.
    /// </summary>
    [Fact]
    public void A_refused_piece_does_not_undo_the_next_one_on_the_owner()
    {
        using var host = Peer.StartHost(() => ServerSetting.save = true);
        var guest = host.Join();
        var bob = guest.Connection();
        host.Do(() => SpawnItems.drop(ItemIds.GasMask, 1, ItemState.getState(ItemIds.GasMask, false), Mine.DropPoint));
        host.Do(() => SpawnItems.tool!.askItem(Dropped[0].position, bob));
        guest.Until(() => Find(ItemIds.GasMask) is not null);

        // Both changes are made with no step between them, so the answer about the bag reaches the
        // guest when the mask is already on.
        guest.Do(() =>
        {
            Player.clothes.changeBackpack(ItemIds.SchoolBag);
            Wear(Find(ItemIds.GasMask)!);
        });
        host.Step(0.5f);

        Assert.Equal(ItemIds.GasMask, host.Get(() => Of(bob).Get<Clothes>().hat));
        Assert.Equal(ItemIds.GasMask, guest.Get(() => Player.clothes.hat));
    }

    private static void Strew(int id) =>
        SpawnItems.drop(id, Stacks(id) ? Dice.Range(1, 9) : 1, ItemState.getState(id, false), Mine.DropPoint);

    private static bool Stacks(int id) => ItemStackable.getStackable(id) || ItemType.IsMagazine(id);

    private static void Fidget()
    {
        // Leaves out the slot that is equipped, and does nothing if no other slot is filled.
        if (Mine.SearchAllItems(slot => !slot.HasAddress(Equipment.equipped)) is not [_, ..] slots)
            return;

        var slot = Dice.Pick(slots);
        var (grid, index) = slot.gridPosition.ToVector();
        switch (Dice.Range(0, 12))
        {
            case 0:
                SpawnItems.dropItem(grid, index, all: Dice.Chance(0.5f));
                break;
            case 1 or 2:
                Wear(slot);
                break;
            case 3:
                Mine.Get<RpcView>().RPC(nameof(Equipment.UpdateBag), RpcTarget.MasterClient, grid, index);
                break;
            // A 4 that fails this chance falls through to the case below and drags the item onto
            // one of its kind.
            case 4 when Dice.Chance(0.2f):
                Player.clothes.changeBackpack(ItemIds.None);
                break;
            case < 8:
                DragOntoALike(slot);
                break;
            default:
                DragAnywhere(slot, columns: 4, rows: 3);
                break;
        }
    }

    private static void Wear(Slot slot)
    {
        if (!ItemType.IsWorn(slot.id))
            return;

        // Asks for the item by its address first, then changes the outfit with the id and state of
        // the same slot.
        Mine.SendUseItem(slot.gridPosition.x, slot.gridPosition.y);
        Player.clothes.Change(ItemType.getType(slot.id), slot.id, slot.state);
    }

    /// <summary>On the host: the units of every item that is carried, worn or lying about, and the cartridges in magazines.</summary>
    private static string Census()
    {
        var things = Dropped.SelectMany(item => Unpacked(item.id, item.amount, item.state)).ToList();
        foreach (var inventory in NetworkUserList.users.Select(user => Of(user.player)))
        {
            var worn = inventory.Get<Clothes>();
            things.AddRange(new[] { worn.hat, worn.shirt, worn.pants, worn.vest, worn.backpack }.Select(id => (id, 1)));
            // Stops before the grid at BAG, so what lies there counts only as far as Unpacked
            // finds it inside the other items.
            things.AddRange(inventory.grids.Take(PlayerInventory.BAG).SelectMany(Unpacked));
        }

        // Sorted by id, so that equal holdings give equal text wherever the things lie.
        var kinds = things
            .Where(thing => thing.Id != ItemIds.None && !Birthright.Contains(thing.Id))
            .GroupBy(thing => thing.Id)
            .OrderBy(kind => kind.Key);
        // Magazines also show how many there are: two with 3 and 5 cartridges end in ":8/2".
        // Moving cartridges between them changes nothing, but losing an empty one does.
        return string.Join(
            ' ',
            kinds.Select(kind =>
                $"{kind.Key}:{kind.Sum(thing => thing.Amount)}"
                + (ItemType.IsMagazine(kind.Key) ? $"/{kind.Count()}" : "")
            )
        );
    }
}
