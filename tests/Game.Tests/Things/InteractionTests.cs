/*
 * Plays through the things a player can use in the world, such as doors, lamps, notes, bags,
 * crates, crops and traps. The tests act either through a peer, which faces a thing and presses
 * the key, or by sending the request directly, which skips the hint. Results are read in the
 * host's game where its record counts, and in a guest's where the test is about what that guest
 * may see.
 */
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Things;

public class InteractionTests
{
    [Fact]
    public void A_guest_sees_each_hint_and_the_key_uses_the_thing()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        bob.Step(1.5f);

        bob.Face(ann.Build(ItemIds.Campfire, At(10, 5)));
        // Use gives the hint that stands after the press. The first press lights the fire, so the
        // hint becomes "Extinguish", and the second puts it out again.
        Assert.Equal(["Extinguish", "Light"], new[] { bob.Use(), bob.Use() });

        foreach (var (id, x) in new[] { (ItemIds.WoodenDoor, 20f), (ItemIds.WoodenGate, 30f) })
        {
            Assert.Equal("Open", bob.Face(ann.Build(id, At(x, 5)), height: 1.2f));
            bob.Use();
            bob.Hold(1.5f, Key.W);
            // The door stands at z 5, so a body past 6 has walked through the opening and not
            // merely seen the hint change.
            Assert.True(bob.Body().Transform.Position.Z > 6f, $"{id} is still in the way.");
        }

        var (lamp, generator) = (ann.Build(ItemIds.WorkLamp, At(-10, 5)), ann.Build(ItemIds.Generator, At(-14, 5)));
        // Without a running generator the lamp offers no hint. Once the generator is on, the same
        // lamp offers "Turn On", so the order of these three checks matters. Within each pair the
        // left side runs first: face, then use.
        Assert.Equal("", bob.Face(lamp, height: 1f));
        Assert.Equal(("Turn On", "Turn Off"), (bob.Face(generator, height: 0.4f), bob.Use()));
        Assert.Equal(("Turn On", "Turn Off"), (bob.Face(lamp, height: 1f), bob.Use()));
        Assert.True(ann.Get(() => SpawnBarricades.Find<Lamp>(lamp)!.lights));

        bob.Do(() => Content.Instantiate("Level/props/radio", At(-20, 5), Quaternion.Identity));
        Assert.Equal(("Radio Off", "Radio On"), (bob.Face(At(-20, 5)), bob.Use()));

        var (first, second) = (ann.Build(ItemIds.SleepingBag, At(40, 5)), ann.Build(ItemIds.SleepingBag, At(44, 5)));
        Assert.Equal(("Claim", "Unclaim"), (bob.Face(first), bob.Use()));
        Assert.Equal(("Claim", "Unclaim"), (bob.Face(second), bob.Use()));
        // A player holds one bag at a time. Bob's claim on the second frees the first, which Ann
        // is offered, while the second, now his, shows her nothing.
        Assert.Equal(
            ("Claim", ""),
            (ann.Face(first), ann.Face(second + Vector3.Right * 0.3f + Vector3.Forward * 0.9f))
        );

        Assert.Equal("Write", bob.Face(ann.Build(ItemIds.Note, At(50, 5)), height: 0f));
        // The second round types another text and cancels, so the host's record must read "Gone
        // fishing" after both rounds.
        foreach (
            var (text, button) in new[] { ("Gone fishing", "Write_Note_Button"), ("Never mind", "Cancel_Note_Button") }
        )
        {
            bob.Use();
            bob.Ui().Fill("Note_Input", text);
            bob.Click(button);
            bob.Step(AnswerSeconds);
            Assert.Equal("Gone fishing", ann.Get(() => Sneaky.expose(SpawnBarricades.RecordAt(At(50, 5))!.state)));
        }
    }

    [Fact]
    public void Only_the_owner_and_the_clan_open_a_door_or_see_into_a_locked_crate()
    {
        // Runs in the set-up of the host and of Bob, which makes them clan mates. Eve joins
        // without it and is the stranger.
        Action inClan = () => PlayerSettings.friendHash = MD5.hash(PlayerSettings.friend = "Owls");
        using var ann = Peer.StartHost(inClan);
        var (door, box) = (ann.Build(ItemIds.SteelDoor, At(10, 5)), ann.Build(ItemIds.Strongbox, At(20, 5)));
        ann.Deposit(box, ItemIds.Bandage);
        var (mate, stranger) = (ann.Join("Bob", setUp: inClan), ann.Join("Eve"));
        ann.MoveTo(At(0, 0));
        ann.Step(1.5f);

        Assert.Equal(("", ""), (stranger.Face(door, 1.2f), stranger.Face(box)));
        // Eve has no hint to press, so she sends the requests herself. The first two are the
        // proper kinds for a locked door and a locked crate; the rest aim the kinds meant for
        // unlocked things at the same two places.
        stranger.Do(() =>
        {
            // A well-formed but empty grid, which would wipe the box if the host took it.
            var empty = new InventoryGrid(PlayerInventory.STORAGE) { id = ItemIds.Strongbox }.ToString();
            InteractionInterface.sendDoor(door);
            InteractionInterface.SendLockedCrateSet(box, empty);

            // Requests of the kinds that anyone may use.
            InteractionInterface.sendUnlockedDoor(door);
            InteractionInterface.sendNote(door, "mine");
            InteractionInterface.sendExplosiveTrap(door);
            InteractionInterface.SendCrateSet(box, empty);
            InteractionInterface.requestCrate(box);
        });
        stranger.MoveTo(At(0, -10));

        // Read in Eve's game: the contents were never sent to her. Bob then still finds the
        // bandage, so neither of her empty grids was taken either.
        Assert.Equal("", stranger.Get(() => SpawnBarricades.Find<LockedCrate>(box)!.state));
        Assert.Equal([ItemIds.Bandage], mate.Peek(box));
        // "Open" also shows that the door is still shut after all of Eve's requests. Once Bob uses
        // it, Eve does see it stand open.
        Assert.Equal("Open", mate.Face(door, 1.2f));
        mate.Use();
        Assert.True(stranger.Get(() => SpawnBarricades.Find<Door>(door)!.state));
    }

    [Fact]
    public void The_master_rules_on_crops_traps_and_fuses()
    {
        using var ann = Peer.StartSinglePlayer(() => ServerSetting.pvp = false);
        var (crop, trap) = (ann.Build(ItemIds.CarrotSeeds, At(10, 5)), ann.Build(ItemIds.Caltrops, At(20, 5)));
        var charge = ann.Build(ItemIds.DemolitionCharge, At(-100, 60));

        // An unripe crop gives nothing. Fertilizing ripens it, and the second harvest drops three
        // items.
        ann.Do(() => InteractionInterface.sendHarvest(crop));
        Assert.Empty(ann.Get(() => SpawnItems.Lying));
        ann.Do(() => InteractionInterface.sendFertilize(crop));
        ann.Do(() => InteractionInterface.sendHarvest(crop));
        Assert.Equal([14002, 14002, 14002], ann.Get(() => SpawnItems.Lying.ConvertAll(item => item.id)));

        // The same request goes out once with pvp off and once with it on, and the health of 60 is
        // the outcome of both together.
        ann.Do(() => InteractionInterface.sendTrap(trap));
        ann.Do(() => ServerSetting.pvp = true);
        ann.Do(() => InteractionInterface.sendTrap(trap));
        Assert.Equal(60, ann.Get(() => SpawnBarricades.RecordAt(trap)!.health));

        // Until gives the seconds it waited, so the charge must go off about 5 seconds from here.
        // It stands some 123 units from the crop, whose absence therefore points to the harvest.
        Assert.Equal(5f, ann.Until(() => SpawnBarricades.ModelAt(charge) is null), 0.2f);
        Assert.Null(ann.Get(() => SpawnBarricades.ModelAt(crop)));
    }

    [Fact]
    public void The_maps_placers_hang_one_door_and_leave_one_note_that_cannot_be_changed()
    {
        using var ann = Peer.StartSinglePlayer(() =>
            Level.onLoadLevel += () =>
            {
                // A hair off 64, as a stored position may be. The level is loaded again by the
                // restart, this handler places both once more, and the door must be known as the
                // one already hanging there.
                Content.Instantiate("Level/nodes/door", At(63.99999f, 20), Quaternion.Identity);
                Content.Instantiate("Level/nodes/note", At(10, 5), Quaternion.Identity);
            }
        );
        ann.Do(() => InteractionInterface.sendNote(At(10, 5), "Rubbish"));

        ann.Restart();

        // Two loads, yet one door and one note. Supply chests are left out of the count.
        Assert.Equal(2, ann.Get(() => SpawnBarricades.All.Count(each => each.id != ItemIds.SupplyChest)));
        Assert.Equal("Open", ann.Face(At(64, 20), 1.2f));
        Assert.Equal("Read", ann.Face(At(10, 5), 0f));
        ann.Use();
        Assert.StartsWith("Gone to the coast.", ann.Ui().Caption("Note_Input"));
        // The mark is part of how a finished note is kept, and must not reach the player's screen.
        Assert.DoesNotContain(ann.Ui().Texts, text => text.Contains(Note.FinishedMark));
        Assert.False(ann.Ui().Shows("Write_Note_Button"));
    }
}
