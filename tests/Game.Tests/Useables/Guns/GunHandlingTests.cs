/*
 * Drives guns through simulated peers, from aiming and firing to loading, attachments and fire
 * modes. A test starts a host or a single player, hands out a gun with TakeGun, then acts through
 * keys, clicks or a direct call and lets time pass in steps. TakeGun strips the inventory, so what
 * is found there later comes from that call or from the gun itself. Results are read in two
 * places, Held for the gun in hand and State for the item string in the inventory, and several
 * checks need the two to agree.
 */
using Quorzel.Tests.Useables.Building;
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.Useables.Guns.ShooterSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Useables.Guns;

public class GunHandlingTests
{
    /// <summary>
    /// A shot at this pitch is still flying when the reload begins, which the check after the
    /// reload depends on.
    /// </summary>
    private const int Sky = -60;

    [Fact]
    public void Every_gun_aims_true_fires_and_reloads_for_the_host_and_for_a_client()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        bob.MoveTo(At(5f, 0f));

        foreach (var gun in ann.Get(() => ItemSheet.Rows.Keys.Where(HeldItems.IsGun).ToArray()))
        {
            var ammunition = ann.Get(() => GunState.Parse(ItemState.getState(gun, true)).Ammunition);
            // A magazine's amount is its rounds plus one, so 2 is a magazine with a single round,
            // while loose ammunition needs just 1 for one round.
            var spare = ann.Get(() => ItemType.IsMagazine(ammunition) ? 2 : 1);
            foreach (var shooter in new[] { ann, bob })
            {
                shooter.TakeGun(ann, gun, rounds: 1, (ammunition, spare));
                shooter.Do(() => Look.pitch = Sky);
                // Aim is held through the shot and let go before the reload, since
                // AssertSightsLineUp measures the aiming pose.
                shooter.Input().Press(Key.Mouse1);
                AssertSightsLineUp(shooter);
                shooter.Work(Key.Mouse0);
                shooter.Input().Release(Key.Mouse1);
                shooter.Step();
                // The gun stands on both sides only so that a failure names it.
                Assert.Equal((gun, 0), (gun, shooter.Get(() => Held.ammo)));

                // The bullet is still in the air: it must come out of the old load, not out of the new one.
                shooter.Work(Key.R);
                Assert.Equal((gun, 1, 1), shooter.Get(() => (gun, Held.ammo, State.Rounds)));
                // A magazine gun gets its emptied magazine back with amount 1 (2 - 1); a gun with
                // loose rounds has used up its only one (1 - 1 = 0).
                Assert.Equal(spare - 1, shooter.Get(() => Mine.GetAllItemsAmount(ammunition)));
            }
        }
    }

    [Fact]
    public void Attachments_are_fitted_by_clicks_are_seen_by_others_and_survive_a_restart()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        bob.TakeGun(ann, ItemIds.ArmyRifle, 30, (ItemIds.Scope12x, 1), (ItemIds.Suppressor, 1), (ItemIds.GunLight, 1));

        // Each Fit waits until the gun is ready and the cursor locked again, so the next one can
        // open the panel afresh.
        Array.ForEach(["12x Scope", "Suppressor", "Gun Light"], bob.Fit);
        bob.Work(Key.F10);
        bob.Input().Press(Key.Mouse1);

        AssertSightsLineUp(bob);
        Assert.Equal((true, 7.5f), bob.Get(() => (Look.zoom.Enabled, Look.zoom.FieldOfView)));
        // Read from the host's copy of bob, so this shows what another peer sees and not what
        // bob's own view draws.
        var carried = ann.Body(bob).Subtree().Single(part => part.Name == "modelItem");
        Assert.All(["sight", "barrel", "magazine"], point => Assert.NotNull(carried.FindChild($"model/{point}/model")));
        Assert.False(carried.Child("model/tactical/model/model/light_0").Get<Light>().Enabled);

        bob.Leave();
        ann.Restart();
        // The button has been down since before the restart; it is let go here so that bob does
        // not come back aiming.
        bob.Input().Release(Key.Mouse1);
        bob.Enter(ann).Ready(ItemIds.ArmyRifle);
        // The first field is the rounds and the second the magazine; the fifth holds the scope, as
        // the next state string shows by losing it.
        Assert.Equal("30_10000_11003_12000_9002_1_n_1_", bob.Get(() => Equipment.GetEquipped().state));

        bob.Fit("Sight_Button");
        bob.Fit("Magazine_Button");
        // A slot that was emptied reads -1. Taking out the magazine also takes the rounds, so the
        // first field falls from 30 to 0.
        Assert.Equal("0_-1_11003_12000_-1_1_n_1_", bob.Get(() => Equipment.GetEquipped().state));
        // The magazine comes back with its 30 rounds as amount 31.
        Assert.Equal((1, 31), bob.Get(() => (Find(ItemIds.Scope12x)!.amount, Find(ItemIds.ArmyMagazine)!.amount)));
        Assert.False(bob.Get(() => Look.zoom.Enabled));
    }

    /// <summary>
    /// V steps from Single to Auto to Safety and round to Single again. The same 1.05 seconds on
    /// the trigger give 1, 7 and 0 shots, so the mode alone makes the difference.
    /// </summary>
    [Fact]
    public void The_trigger_follows_the_mode_the_condition_and_the_cursor()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.TakeGun(ann, ItemIds.ArmyRifle, 30);

        Assert.Equal((FireMode.Single, 1), HoldTrigger());
        ann.Work(Key.V);
        Assert.Equal((FireMode.Auto, 7), HoldTrigger());
        ann.Work(Key.V);
        Assert.Equal((FireMode.Safety, 0), HoldTrigger());

        // Two steps on from Safety, past Single, bring the gun back to Auto.
        ann.Work(Key.V);
        ann.Work(Key.V);
        ann.Input().Press(Key.Mouse1);
        ann.Input().Press(Key.Mouse0);
        ann.Step(0.3f);
        ann.Press(Key.Tab);
        ann.Step(AnswerSeconds);
        // Read only after the answer time, so shots fired before Tab are already counted. Both
        // buttons stay down for the next second, yet no round may leave and the aim must have
        // dropped.
        var left = ann.Get(() => Held.ammo);
        ann.Step(1f);
        Assert.Equal((left, left, false), ann.Get(() => (Held.ammo, State.Rounds, Gun.aiming)));

        // The trigger is let go before the cursor is handed back, so that HoldTrigger begins with
        // a fresh press.
        ann.Input().Release(Key.Mouse0);
        ann.Press(Key.Tab);
        ann.Do(() => Equipment.GetEquipped().state = $"{State with { Condition = "0" }}");
        // The gun is still in Auto, where a sound one fires 7 in this time; up to two shots may
        // leave before it jams.
        Assert.InRange(HoldTrigger().Shots, 0, 2);
        Assert.True(ann.Ui().Shows("Weapon is jammed"));

        (FireMode Mode, int Shots) HoldTrigger()
        {
            var before = ann.Get(() => Held.ammo);
            ann.Hold(1.05f, Key.Mouse0);
            return ann.Get(() => (State.Mode, before - Held.ammo));
        }
    }

    /// <summary>
    /// Calls setMagazine directly with two grid positions. A magazine is swapped whole: 12 rounds
    /// of 10006 against a drum of amount 41 gives 40 loaded and 12 + 1 = 13 carried. Loose shells
    /// top up to two, so 1 loaded and 5 offered gives 2 and 4. Another kind of shell first drives
    /// out the old ones, and a single new one goes in: 2 buckshot come back and 1 slug is loaded.
    /// Ammunition that does not fit changes nothing.
    /// </summary>
    [Fact]
    public void The_master_loads_what_fits_and_gives_back_what_was_loaded()
    {
        // The gun, its load, the item offered; then its load, and how much of the old ammunition the inventory has.
        (int Gun, string Load, int Id, int Amount, string Loaded, int Carried)[] cases =
        [
            (ItemIds.AssaultRifle, "12_10006", ItemIds.DrumMagazine, 41, "40_10007", 13),
            (ItemIds.AssaultRifle, "30_10006", ItemIds.CurvedMagazine, 31, "30_10006", 31),
            (ItemIds.AssaultRifle, "12_10006", ItemIds.ArmyMagazine, 31, "12_10006", 0),
            (ItemIds.DoubleBarrelledShotgun, "1_25000", ItemIds.Buckshot, 5, "2_25000", 4),
            (ItemIds.DoubleBarrelledShotgun, "2_25000", ItemIds.Buckshot, 5, "2_25000", 5),
            (ItemIds.DoubleBarrelledShotgun, "2_25000", ItemIds.Slug, 5, "1_25002", 2),
            (ItemIds.DoubleBarrelledShotgun, "0_25000", ItemIds.Slug, 1, "1_25002", 0),
        ];
        using var ann = Peer.StartSinglePlayer();

        foreach (var (gun, load, id, amount, loaded, carried) in cases)
        {
            ann.TakeGun(ann, gun, 0, (id, amount));
            ann.Do(() =>
            {
                var (slot, offered) = (Equipment.GetEquipped(), Find(id)!.gridPosition);
                // This overwrites the state TakeGun made, so its rounds do not matter. The odd
                // 0.4321 proves that loading leaves the rest of the string alone.
                slot.state = $"{load}_-1_-1_-1_1_y_0.4321_";
                ((Gun)Equipment.useable!).setMagazine(slot.gridPosition.x, slot.gridPosition.y, offered.x, offered.y);
            });

            Assert.Equal($"{loaded}_-1_-1_-1_1_y_0.4321_", ann.Get(() => Equipment.GetEquipped().state));
            // The second field of the old load is the ammunition's id: "12_10006" gives 10006.
            Assert.Equal(carried, ann.Get(() => Mine.GetAllItemsAmount(int.Parse(load.Split('_')[1]))));
        }
    }

    /// <summary>The camera looks through the sight, along the line on which bullets leave.</summary>
    private static void AssertSightsLineUp(Peer shooter)
    {
        // The aim button must already be down; this is the time the gun needs to come up to the
        // eye.
        shooter.Step(0.7f);
        var (camera, sight) = shooter.Get(() =>
            (
                Look.pivot.ToLocalPoint(Look.m_Camera.Transform.Position),
                Look.pivot.ToLocalPoint(Gun.aimOffsetObject!.Transform.Position)
            )
        );
        // Only the sideways and vertical offsets from the pivot count, to within 2 mm; the
        // distance along the line of fire is free.
        Assert.All([camera.X, camera.Y, sight.X, sight.Y], metres => Assert.InRange(metres, -0.002f, 0.002f));
    }
}
