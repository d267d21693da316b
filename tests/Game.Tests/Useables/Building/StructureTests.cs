/*
 * Plays building from the player's side: a peer takes a piece in hand, looks at a point and
 * clicks, and the scenario checks the refusal or the piece that came to stand. Place gives "" for
 * success, and Describe turns a piece into text that can be compared. Offsets start from a
 * foundation's centre, whose edges lie 3 units out, so neighbouring cells are 6 apart. The
 * scenarios share no state, as each starts its own peers.
 */
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.Useables.Building.BuilderSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Useables.Building;

public class StructureTests
{
    /// <summary>
    /// Height of a foundation's centre over level ground, so an offset of -Deck from that centre is
    /// ground level again.
    /// </summary>
    private const float Deck = 0.3f;

    [Fact]
    public void A_guest_turns_a_tree_into_a_house_that_a_late_joiner_sees_and_a_restart_keeps()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join().Unpack(ann);
        // The second tree is felled only if the first gave no log that bob could pick up, since ||
        // stops at the first success.
        Assert.True(FellForLog(bob, ann, At(60, 0)) || FellForLog(bob, ann, At(70, 0)));
        Craft(bob, ItemIds.Plank, ItemIds.Foundation);
        bob.MoveTo(At(20, 4));
        Assert.Equal("", bob.Place(ItemIds.Foundation, At(20, 10)));
        var centre = ann.Get(() => SpawnStructures.structures[0].position);
        Assert.True(Vector3.Distance(At(20, 10, Deck), centre) < 0.1f);

        bob.MoveTo(centre + new Vector3(0.5f, 0.1f, 0f));
        // Pillars go up before the walls, which are refused with NoPillars otherwise. The aims at
        // 2.5 fall short of the corners at 3, so the pieces have to snap outwards.
        foreach (var (x, z) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            Assert.Equal("", bob.Place(ItemIds.WoodenPillar, centre + new Vector3(x, 0f, z) * 2.5f));
        foreach (
            var (id, x, z) in new[]
            {
                (ItemIds.WoodenWall, 0, 1),
                (ItemIds.WoodenWall, 1, 0),
                (ItemIds.WoodenWindow, -1, 0),
                (ItemIds.WoodenDoorway, 0, -1),
            }
        )
            Assert.Equal("", bob.Place(id, centre + new Vector3(x, 0f, z) * 2.4f));
        // The aim is at the deck, yet the hatch floor must come to lie 3 units above it, as the
        // check on the finished house expects.
        Assert.Equal("", bob.Place(ItemIds.HatchFloor, centre + Vector3.Left));
        bob.MoveTo(centre + new Vector3(0f, 0.1f, -1f));
        Assert.Equal("", bob.Place(ItemIds.WoodenDoor, centre + new Vector3(0f, 0f, -2.95f)));
        Assert.Equal("", bob.Place(ItemIds.Ladder, centre + new Vector3(0f, 0f, 2.8f)));

        bob.LookAt(centre + new Vector3(0f, 1.7f, 3f));
        bob.Input().Press(Key.W);
        bob.Until(() => Player.model!.Transform.Position.Y > centre.Y + 2.95f);
        bob.Input().Release(Key.W);

        var house = bob.Structures();
        // One foundation, four pillars, four sides, one hatch floor and one ladder make 11; the
        // door is not in the sum because it is kept among the barricades.
        Assert.Equal(11, house.Length);
        Assert.Contains(Describe(ItemIds.HatchFloor, centre + Vector3.Up * 3f, 0f), house);
        Assert.Contains(Describe(ItemIds.WoodenWindow, centre + Vector3.Left * 3f, 90f), house);
        // Arrays are compared element by element, so a late joiner must also list the pieces in
        // the same order.
        Assert.Equal(house, ann.Join("Eve").Structures());

        ann.Restart();

        Assert.Equal(house, ann.Structures());
        Assert.Equal("Open", ann.Face(centre + new Vector3(0f, 0f, -3f), height: 1.2f));
        ann.Use();
        ann.Hold(1f, Key.W);
        Assert.True(ann.Body().Transform.Position.Z > centre.Z - 2f, "The doorway cannot be walked through.");
    }

    [Fact]
    public void A_thing_lying_where_a_foundation_is_laid_comes_to_lie_on_its_deck_and_can_be_taken()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Unpack(ann);
        // The pillar is 1 and 2 units off the coming foundation's centre, about 2.2 in all, and so
        // within its half width of 3 whichever way it is turned.
        ann.Do(() => SpawnItems.spawnItem(ItemIds.WoodenPillar, 1, At(21, 8, 0.25f)));
        ann.MoveTo(At(20, 4));
        Assert.Equal("", ann.Place(ItemIds.Foundation, At(20, 10)));

        var deck = ann.Get(() => SpawnStructures.structures[0].position);
        var lying = ann.Get(() => (Vector3)Dropped.Single(item => item.id == ItemIds.WoodenPillar).position);
        Assert.True(lying.Y > deck.Y, $"The pillar lies at {lying}, under the deck at {deck}.");

        ann.Face(lying, height: 0.05f);
        ann.Use();
        Assert.True(ann.Get(() => Find(ItemIds.WoodenPillar) != null));
    }

    [Fact]
    public void A_foundation_is_not_laid_where_a_tree_or_the_rubble_of_a_rock_would_stand_through_its_boards()
    {
        var (tree, rock) = (At(60, 0), At(80, 0));
        using var ann = Peer.StartSinglePlayer();
        ann.Unpack(ann);
        ann.Do(() =>
            SpawnResources.delete(
                SpawnResources
                    .model!.Children.ToList()
                    .FindIndex(node => Vector3.Distance(node.Transform.Position.Flat(), rock.Flat()) < 0.5f)
            )
        );

        ann.MoveTo(tree + new Vector3(0f, 0.1f, -6f));
        Assert.Equal(Refusals.NoSpace, ann.Place(ItemIds.Foundation, tree + new Vector3(1.5f, 0f, -1.5f)));
        ann.MoveTo(rock + new Vector3(0f, 0.1f, -6f));
        // Place's answer is the element looked for, so either refusal passes and a success, which
        // is "", fails.
        Assert.Contains(
            ann.Place(ItemIds.Foundation, rock + new Vector3(1f, 0f, -1f)),
            (string[])[Refusals.NoSpace, Refusals.NoBase]
        );
        Assert.Empty(ann.Structures());

        ann.MoveTo(At(20, 4));
        Assert.Equal("", ann.Place(ItemIds.Foundation, At(20, 10)));
    }

    [Fact]
    public void Each_kind_snaps_to_a_turned_cell_or_says_why_not()
    {
        // A yaw that is no multiple of 90 shows whether pieces follow the foundation's own axes or
        // the world's.
        const int Yaw = 37;
        using var ann = Peer.StartSinglePlayer();
        ann.Unpack(ann);
        var centre = At(20, 10, Deck);
        ann.Do(() => SpawnStructures.placeStructure(ItemIds.Foundation, centre, Yaw, ""));
        ann.MoveTo(On(0f, 0.1f, 0f));
        (int Id, Vector3 Aim, string Outcome)[] attempts =
        [
            (ItemIds.WoodenWall, On(0f, 30f, 5f), Refusals.CannotReach),
            (ItemIds.WoodenWall, On(0f, -Deck, -6f), Refusals.NoBase),
            (ItemIds.WoodenWall, On(0f, 0f, 2.5f), Refusals.NoPillars),
            (ItemIds.WoodenRampart, On(0f, 0f, 2.5f), Refusals.NoPosts),
            (ItemIds.WoodenPillar, On(0f, 0f, 2.5f), Refusals.NoCorners),
            (ItemIds.WoodenFloor, On(1f, 0f, 1f), Refusals.NoSupports),
            (ItemIds.Foundation, On(1f, 0f, 1f), Refusals.NoEdges),
            (ItemIds.Foundation, On(0f, 0f, 2.5f), Built(ItemIds.Foundation, 0f, 0f, 6f)),
            (ItemIds.Foundation, On(0f, 0f, 2.5f), Refusals.NoEdges),
            (ItemIds.WoodenFloor, On(0f, 0f, 2.5f), Refusals.NoSupports),
            (ItemIds.WoodenFloor, On(-2.5f, 0f, 0f), Built(ItemIds.WoodenFloor, -6f, 0f, 0f)),
            (ItemIds.Foundation, On(-5f, 0f, 0f), Refusals.NoBase),
            (ItemIds.WoodenPost, On(2.5f, 0f, 2.5f), Built(ItemIds.WoodenPost, 3f, 0f, 3f)),
            (ItemIds.WoodenPillar, On(2.5f, 0f, -2.5f), Built(ItemIds.WoodenPillar, 3f, 0f, -3f)),
            (ItemIds.WoodenPost, On(2.5f, 0f, -2.5f), Refusals.NoCorners),
            (ItemIds.WoodenWall, On(2.5f, 0f, 0f), Refusals.NoPillars),
            (ItemIds.WoodenRampart, On(2.5f, 0f, 0f), Built(ItemIds.WoodenRampart, 3f, 0f, 0f, turn: 90)),
            (ItemIds.WoodenRampart, On(2.5f, 0f, 0f), Refusals.NoPosts),
        ];

        // The order of attempts matters, because what one builds stays for the next. The second
        // foundation, for example, takes the edge at z = 3, so the same aim then gives NoEdges.
        // With a post at (3, 3) and a pillar at (3, -3), the side between them refuses a wall but
        // accepts a rampart.
        foreach (var (id, aim, outcome) in attempts)
            Assert.Equal(outcome, Try(id, aim));

        ann.Do(() =>
            SpawnStructures.placeStructure(
                ItemIds.Ladder,
                centre + Rotations.Euler(0f, Yaw, 0f).Rotate(new(0f, 0f, -2f)),
                Yaw,
                ""
            )
        );
        // An aim at the standing ladder sets the next one 3 units above its foot; the same aim
        // again finds that place taken.
        Assert.Equal(Built(ItemIds.Ladder, 0f, 3f, -2f), Try(ItemIds.Ladder, On(0f, 1f, -2f)));
        Assert.Equal(Refusals.NoSpace, Try(ItemIds.Ladder, On(0f, 1f, -2f)));

        ann.Do(() => SpawnStructures.placeStructure(ItemIds.WoodenFloor, centre + Vector3.Up * 3f, Yaw, ""));
        Assert.Equal(Built(ItemIds.WoodenPillar, -3f, 0f, 3f), Try(ItemIds.WoodenPillar, On(-2.5f, 2.75f, 2.5f)));

        // From the ground, at the foundation's side near a corner: nothing can hang under a slab, so it stands on top.
        ann.MoveTo(On(-2.5f, -Deck, -6f));
        Assert.Equal(Built(ItemIds.WoodenPillar, -3f, 0f, -3f), Try(ItemIds.WoodenPillar, On(-2.5f, -0.15f, -3f)));

        // Raising the ocean comes last, as the level stays up for whatever follows in this
        // scenario.
        ann.Do(() => Ocean.level = 25f);
        Assert.Equal(Refusals.NotWaterproof, ann.Get(() => JudgeUnderfoot()));

        Vector3 On(float x, float y, float z) => centre + Rotations.Euler(0f, Yaw, 0f).Rotate(new(x, y, z));
        string Built(int id, float x, float y, float z, int turn = 0) => Describe(id, On(x, y, z), Yaw + turn);
        string Try(int id, Vector3 aim)
        {
            var refusal = ann.Place(id, aim);
            ann.Do(() => Strip(Mine));
            // Relies on a new piece being the last in the list.
            return refusal == "" ? ann.Structures()[^1] : refusal;
        }
    }

    [Fact]
    public void The_ghost_turns_by_its_key_holds_still_once_clicked_and_leaves_with_the_item()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Unpack(ann).Ready(ItemIds.Foundation);
        ann.LookAt(At(0, 6));
        ann.Press(Key.R);
        ann.Step(2f);

        ann.Press(Key.Mouse0);
        // The view swings away while the click is still being carried out, which is why Press is
        // used here: Apply would first wait for the end. The foundation must still be laid where
        // the ghost stood.
        ann.Do(() => Look.yaw = 120f);
        ann.Until(() => !Equipment.busy);

        Assert.Equal([Describe(ItemIds.Foundation, At(0, 6, Deck), 45f)], ann.Structures());

        ann.Ready(ItemIds.WoodenWall);
        Assert.Equal(Refusals.NoBase, ann.LookAt(At(3, -3)));
        ann.Do(() => Equipment.dequip());
        Assert.Equal("", ann.LookAt(At(3, -3)));
        Assert.False(ann.Get(() => Scene.Current.Roots.Any(root => root.Name == "help")));
    }

    /// <summary>
    /// Asks the rules directly, without an item in hand. The ray starts 1 unit above the ground and
    /// reaches 2 down, so it meets level ground halfway; if it hits nothing, the result is null.
    /// </summary>
    private static string? JudgeUnderfoot() =>
        Cast.Ray(At(0, 0, 1f), Vector3.Down, 2f, RayMasks.PLACEABLE, out var hit)
            ? StructureRules.Judge(StructureKind.Ladder, hit, 0, Quaternion.Identity).Refusal
            : null;

    /// <summary>Fells a tree with the axe, and tells whether it gave a log that could be picked up.</summary>
    private static bool FellForLog(Peer peer, Peer host, Vector3 tree)
    {
        const int BlowsToFell = 8;
        peer.Ready(ItemIds.WoodcuttersAxe);
        peer.Face(tree, height: 1.4f);
        for (var blow = 0; blow < BlowsToFell; blow++)
        {
            peer.Apply();
            peer.Step(1.5f, frameSeconds: 0.1f);
        }

        var logs = host.Get(() =>
            Dropped.Where(item => item.id == ItemIds.Log).Select(log => (Vector3)log.position).ToArray()
        );
        // Logs are tried in turn until one is picked up; without any log the answer is false.
        return logs.Any(log =>
        {
            peer.Face(log, height: 0.05f);
            peer.Use();
            return peer.Get(() => Find(ItemIds.Log) != null);
        });
    }

    /// <summary>With a saw and two stones, which no tree gives.</summary>
    private static void Craft(Peer peer, params int[] products)
    {
        foreach (var id in new[] { ItemIds.Handsaw, ItemIds.Stone, ItemIds.Stone })
            peer.Do(() => Mine.SendAddItem(id, 1, ItemState.getState(id, false)));
        foreach (var id in products)
        {
            // The qualified name is needed, because this class's own Craft hides the one from Kit.
            peer.Do(() => Items.Kit.Craft(Blueprints.prints.First(recipe => recipe.idReward == id)));
            peer.Until(() => Find(id) != null);
        }
    }
}
