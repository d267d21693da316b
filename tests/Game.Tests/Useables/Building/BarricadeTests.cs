/*
 * Checks placed objects between a host, who is the master, and a guest: where they may stand, how
 * crops ripen, whom traps hurt and how far a generator reaches. Place returns the refusal, or an
 * empty text on success, and the outcome is then read from the master's records in
 * SpawnBarricades. Where the guest has to agree, the test also asks the guest's peer. Steps of
 * AnswerSeconds leave time for requests to travel before the result is read.
 */
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Useables.Building;

public class BarricadeTests
{
    [Fact]
    public void A_barricade_needs_level_room_unless_it_clings_and_the_master_names_its_owner()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join().Unpack(ann);
        ann.Do(() => SpawnStructures.placeStructure(ItemIds.WoodenWall, At(20, 3), 0, ""));
        bob.MoveTo(At(20, 0));

        // Bob stands at (20, 0) and the wall at (20, 3). The refusals come in turn from a spot 7
        // units away, from the wall's upright side, and from ground half a unit in front of the
        // wall.
        Assert.Equal(Refusals.CannotReach, bob.Place(ItemIds.Campfire, At(20, -7)));
        Assert.Equal(Refusals.TooSteep, bob.Place(ItemIds.Campfire, At(20, 3, above: 1f)));
        Assert.Equal(Refusals.NoSpace, bob.Place(ItemIds.Campfire, At(20, 2.5f)));
        Assert.Equal("", bob.Place(ItemIds.Campfire, At(22, 0)));
        // The same spot that was free a moment ago is now taken by the first campfire.
        Assert.Equal(Refusals.NoSpace, bob.Place(ItemIds.Campfire, At(22, 0)));
        // The wall that was too steep for a campfire holds a torch, as this item clings.
        Assert.Equal("", bob.Place(ItemIds.WallTorch, At(20, 3, above: 1.5f)));
        var torch = ann.Get(() =>
            SpawnBarricades.ModelAt(SpawnBarricades.All.Single(each => each.id == ItemIds.WallTorch).position)!
        ).Transform;
        // The torch's up axis points straight out of the wall and its right axis points down,
        // which shows that it was turned to fit the surface.
        Assert.True(Vector3.Distance(torch.Up, Vector3.Back) < 0.02f && torch.Right.Y < -0.99f);

        bob.Ready(ItemIds.SteelDoor);
        bob.Do(() =>
        {
            Player.playerInventory.SendUseItem(Equipment.equipped.x, Equipment.equipped.y);
            // Sends the build requests directly, one for a place impossibly far off and one within
            // reach, both with another player's name in the state text.
            foreach (var place in new[] { new Vector3(1e9f), At(25, 0) })
                Player.equipment.View.RPC(
                    nameof(Barricade.askBuild),
                    RpcTarget.MasterClient,
                    Equipment.equipped.x,
                    Equipment.equipped.y,
                    place,
                    Vector3.Zero,
                    "someone_else_t_"
                );
        });
        bob.Step(AnswerSeconds);

        // Single demands exactly one door, so the far request must have been refused. Its state
        // carries Bob's own id: the master wrote the owner itself and ignored the text sent along.
        Assert.Equal(
            bob.Get(() => PlayerSettings.id + "__f_"),
            ann.Get(() => SpawnBarricades.All.Single(each => each.id == ItemIds.SteelDoor).state)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Seeds_take_in_fertile_soil_and_ripen_with_time_or_fertiliser(bool asGuest)
    {
        using var ann = Peer.StartHost();
        // The host plays the user in one case and a guest in the other, while the results are read
        // from the host in both.
        var user = (asGuest ? ann.Join() : ann).Unpack(ann);
        ann.Do(() => SpawnStructures.placeStructure(ItemIds.PlanterFoundation, At(-100, 5, above: 0.3f), 0, ""));
        user.MoveTo(At(-100, 0));
        // This spot lies beside the planter, on bare ground. The next seeds go into the planter,
        // and the last ones into the soil of the field near X -60.
        Assert.Equal(Refusals.InfertileSoil, user.Place(ItemIds.CarrotSeeds, At(-102, 0)));
        Assert.Equal("", user.Place(ItemIds.CarrotSeeds, At(-100, 3, above: 0.3f)));
        user.MoveTo(At(-60, 0));
        Assert.Equal("", user.Place(ItemIds.CarrotSeeds, At(-60, 2)));
        var crops = ann.Get(() =>
            SpawnBarricades
                .All.Where(each => each.id == ItemIds.CarrotSeeds)
                .Select(each => each.position.ToVector3())
                .ToArray()
        );
        // The planter is at X -100 and the field at X -60, so -90 tells the two crops apart.
        var (potted, inField) = (crops.Single(crop => crop.X < -90f), crops.Single(crop => crop.X > -90f));

        user.Ready(ItemIds.Fertiliser);
        // Applying to empty ground must not use up the fertiliser: the next Apply still needs it
        // to ripen the crop, and only then is none left.
        user.LookAt(At(-58, 0));
        user.Apply();
        Assert.Equal("", user.LookAt(inField));
        user.Apply();
        Assert.Equal("Harvest", user.LookAt(inField));
        Assert.Null(user.Get(() => Find(ItemIds.Fertiliser)));
        user.Use();
        Assert.Equal(3, ann.Get(() => Dropped.Count(item => item.id == ItemIds.Carrot)));

        // The crop in the planter got no fertiliser and ripens by time alone. The calls add up, so
        // it is unripe after 700 seconds and ripe after 800.
        Assert.False(IsRipeAfter(700));
        Assert.True(IsRipeAfter(100));

        bool IsRipeAfter(int seconds)
        {
            // Moves the server's clock on and then runs three seconds of play, so the crop has
            // frames in which to notice the new time.
            ann.Do(() => Epoch.serverTime += seconds);
            ann.Step(3f, frameSeconds: 0.25f);
            return ann.Get(() => SpawnBarricades.Find<Harvest>(potted)!.ready);
        }
    }

    [Fact]
    public void Traps_spring_on_whoever_steps_in()
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = true);
        var bob = ann.Join();
        bob.Step(12f, frameSeconds: 0.25f);
        var victim = ann.Body(of: bob);
        // Limbs with 500 health let Bob live through one trap after another, so each loss can be
        // measured on the same body.
        ann.Do(() =>
            Array.ForEach(victim.Get<Life>().humanoid.limbs, limb => (limb.maxHealth, limb.health) = (500, 500))
        );
        var caltrops = ann.Build(ItemIds.Caltrops, At(10, 5));
        var (wire, snare) = (ann.Build(ItemIds.ShockWire, At(20, 5)), ann.Build(ItemIds.Snare, At(30, 5)));

        Assert.True(Hurts(caltrops));
        Assert.Equal(60, ann.Get(() => SpawnBarricades.RecordAt(caltrops)!.health));
        // Without power the wire does nothing. The generator built next stands 4 units away, and
        // once it runs the same wire hurts.
        Assert.False(Hurts(wire));

        var generator = ann.Build(ItemIds.Generator, At(24, 5));
        ann.Do(() => InteractionInterface.sendGenerator(generator));
        Assert.True(Hurts(wire));

        // Both peers hold their own copy of the setting, so it is switched off on both before Bob
        // steps into the snare.
        ann.Do(() => ServerSetting.pvp = false);
        bob.Do(() => ServerSetting.pvp = false);
        Assert.False(Hurts(snare));
        Assert.False(bob.Get(() => Player.life.bones));

        ann.Do(() => ServerSetting.pvp = true);
        // The host who built the snare walks into it herself: it breaks her bones and is used up,
        // which leaves no record.
        ann.MoveTo(snare);
        Assert.True(ann.Get(() => Player.life.bones && SpawnBarricades.RecordAt(snare) is null));

        var mine = ann.Build(ItemIds.LandMine, At(40, 5));
        Assert.True(Hurts(mine));
        // The mine is looked for on Bob's peer, to show that its removal reached the guest too.
        Assert.Null(bob.Get(() => SpawnBarricades.ModelAt(mine)));

        int Health() => ann.Get(() => victim.Get<Life>().humanoid.limbs.GetOverallHealth());
        // Places Bob 1.5 units short of the trap and walks him in with the key held, so the trap
        // is entered as in play. Health is read from the host's copy of his body, and a loss must
        // exceed 5 to count.
        bool Hurts(Vector3 trap)
        {
            bob.MoveTo(trap + Vector3.Back * 1.5f);
            var before = Health();
            bob.Hold(0.7f, Key.W);
            bob.Step(AnswerSeconds);
            return Health() < before - 5;
        }
    }

    [Fact]
    public void A_generator_powers_what_is_within_eight_metres_on_every_peer()
    {
        using var ann = Peer.StartHost();
        // The generators stand 12 apart, so the lamp halfway is 6 from either. The last lamp is 9
        // from the nearer one and stays dark throughout.
        var (first, second) = (ann.Build(ItemIds.Generator, At(20, 10)), ann.Build(ItemIds.Generator, At(8, 10)));

        // Between both, at the very edge of the first one's range, and beyond it.
        Vector3[] lamps = [At(14, 10), At(20, 18.22f), At(29, 10)];
        Array.ForEach(lamps, lamp => ann.Build(ItemIds.WorkLamp, lamp));
        // The tuple is evaluated from left to right: Face reads the prompt of the idle generator,
        // then Use switches it on and returns the prompt that follows.
        Assert.Equal(("Turn On", "Turn Off"), (ann.Face(first, 0.3f), ann.Use()));
        // Bob joins after the generator was started, so he must receive its state on arrival and
        // not from the switching itself.
        var bob = ann.Join();
        bob.Step(1.5f);
        Assert.Equal([true, true, false], Powered(ann));
        Assert.Equal([true, true, false], Powered(bob));

        bob.Face(second, 0.3f);
        bob.Use();
        // Ann still faces the first generator and turns it off. The middle lamp keeps its light
        // from the second one, while the lamp at the first one's edge goes out.
        ann.Use();
        Assert.Equal([true, false, false], Powered(bob));

        // The restart shows that the running state of a generator is saved along with the
        // generator.
        ann.Restart();
        Assert.Equal([true, false, false], Powered(ann));

        // Destroying the last running generator must darken its lamp as surely as switching it
        // off.
        ann.Do(() => SpawnBarricades.damage(second, 1000));
        ann.Step(AnswerSeconds);
        Assert.Equal([false, false, false], Powered(ann));

        bool[] Powered(Peer peer) =>
            peer.Get(() => lamps.Select(lamp => SpawnBarricades.Find<Lamp>(lamp)!.powered).ToArray());
    }
}
