using Quorzel.Tests.Useables.Building;
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.Useables.Guns.ShooterSteps;
using static Quorzel.Tests.Vehicles.CarSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Useables.Guns;

public class GunDamageTests
{
    /// <summary>The cosine of half a degree's turn, nearly.</summary>
    private const float SameFacing = 0.99999f;

    private static readonly Vector3 Chest = At(0f, 30f, above: 1.35f);

    [Fact]
    public void A_hit_lands_after_its_flight_and_hurts_by_limb_but_not_within_a_clan_or_without_pvp()
    {
        using var ann = Peer.StartHost(() => SetClan("Owls"));
        var bob = ann.Join(setUp: () => SetClan("Owls"));
        ann.MoveTo(At(0f, 30f), yaw: 180f);
        bob.TakeGun(ann, ItemIds.ArmyRifle, 30);
        var (target, whole) = (ann.Get(() => PlayerSettings.id), Health(Limb.Torso));

        ann.Do(() => ServerSetting.pvp = true);
        ReportChestHit();
        Assert.Equal((whole, 29), (Health(Limb.Torso), bob.Get(() => State.Rounds)));

        bob.Leave().Do(() => SetClan(""));
        bob.Enter(ann).Ready(ItemIds.ArmyRifle);
        ann.Do(() => ServerSetting.pvp = false);
        ReportChestHit();
        Assert.Equal((whole, 29), (Health(Limb.Torso), bob.Get(() => State.Rounds)));

        ann.Do(() => ServerSetting.pvp = true);
        bob.MoveTo(At(0f, 0f));
        var unhurt = ann.Get(Body);
        ShootAt(bob, Chest);
        Assert.InRange(bob.Until(() => Clock.Real - Hud.lastHitmarker < 1f), 0.12f, 0.24f);
        ann.Until(() => Player.life.humanoid[Limb.Torso].health < whole);
        // 0.6 for the chest, 81 for the gun, 1.25 for its condition and 0.975 for the shirt that everyone starts in. The
        // wound may bleed its first point, from any limb and with a point of blood, in the frame of the hit.
        var shot = ann.Get(Body);
        Assert.Equal(59, unhurt.Health - shot.Health - (unhurt.Blood - shot.Blood));
        Assert.True(Health(Limb.Torso) <= whole - 59);

        ShootAt(bob, At(0f, 30f, above: 1.78f));
        ann.Until(() => Player.life.dead);
        Assert.Equal("You were shot in the head with the Army Rifle by Bob!", ann.Get(() => Player.life.death));

        int Health(Limb limb) => ann.Get(() => Player.life.humanoid[limb].health);

        static (int Health, int Blood) Body() =>
            (Player.life.humanoid.limbs.Sum(limb => limb.health), Player.life.humanoid.blood);

        // As a client would that ignores its own rules.
        void ReportChestHit()
        {
            bob.Do(() =>
                Player.equipment.View.RPC(
                    nameof(Gun.shootPlayer),
                    RpcTarget.MasterClient,
                    Equipment.equipped.x,
                    Equipment.equipped.y,
                    target,
                    (int)Limb.Torso
                )
            );
            bob.Step(AnswerSeconds);
        }

        static void SetClan(string name)
        {
            PlayerSettings.friend = name;
            PlayerSettings.hash();
        }
    }

    [Fact]
    public void A_clients_bullets_and_bayonet_hurt_buildings_cars_players_and_creatures()
    {
        using var ann = Peer.StartHost(() => ServerSetting.pvp = true);
        var bob = ann.Join();
        ann.MoveTo(At(-20f, -20f));
        bob.MoveTo(At(0f, 0f));
        bob.TakeGun(ann, ItemIds.ArmyRifle, 30, (ItemIds.Bayonet, 1));
        bob.Fit("Bayonet");

        var door = ann.Build(ItemIds.WoodenDoor, At(8f, 8f));
        ShootAt(bob, door + Vector3.Up);
        bob.Step(AnswerSeconds);
        Assert.Equal(
            50,
            ann.Get(() => BarricadeStats.getHealth(ItemIds.WoodenDoor) - SpawnBarricades.RecordAt(door)!.health)
        );

        var car = ann.Park(At(-8f, 8f));
        ShootAt(bob, At(-8f, 8f, above: 0.7f));
        bob.Step(AnswerSeconds);
        Assert.Equal(40, ann.Get(() => Car(car).maxHealth - Car(car).health));

        var zombie = ann.SpawnDummy(At(0f, 1f));
        var seen = bob.CopyOf(ann, zombie);
        // The shooter's copy turns until it faces the way that the host's was spawned facing.
        var facing = ann.Get(() => zombie.Transform.Rotation);
        bob.Until(() => MathF.Abs(Quaternion.Dot(seen.Transform.Rotation, facing)) > SameFacing);
        bob.LookAt(Torso(bob, seen));
        bob.Work(Key.F10);
        // It faces whichever way it was spawned: its outstretched arm or its stooping head may be in the way.
        Assert.Contains(500 - ann.Get(() => zombie.Get<AI>().health), new[] { 20, 30, 77 });

        ann.Do(() => zombie.Get<AI>().health = 1);
        // Once the stab's stagger has played out, one shot at what the shooter sees is enough.
        bob.Step(StaggerSeconds(bob));
        bob.LookAt(Torso(bob, seen));
        bob.Work(Key.Mouse0);
        Assert.True(ann.Get(() => zombie.Get<AI>().dead));
        Assert.True(bob.Get(() => Player.skills.experience) > 0);

        ann.Do(() => SpawnStructures.placeStructure(ItemIds.WoodenWall, At(8f, -8f), 0, ""));
        ShootAt(bob, At(8f, -8f, above: 1.5f));
        bob.Step(AnswerSeconds);
        Assert.Equal(450, ann.Get(() => SpawnStructures.structures[0].health));

        var whole = ann.Health();
        ann.MoveTo(At(0f, -1.2f));
        bob.Step(1f);
        bob.LookAt(At(0f, -1.2f, above: 1.35f));
        bob.Work(Key.F10);
        // 0.6 for the chest, 50 for the stab and 0.975 for the shirt; the wound may have begun to bleed.
        Assert.InRange(whole - ann.Health(), 29, 33);
    }

    [Fact]
    public void Buckshot_spreads_and_costs_one_shell_and_only_an_arrow_that_was_shot_can_be_picked_up()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.TakeGun(ann, ItemIds.DoubleBarrelledShotgun, 2);
        ann.Step(1f);

        ann.LookAt(At(0f, 6f));
        ann.Work(Key.Mouse0);
        var holes = ann.Get(() =>
            NetworkEffects.model!.AllBelow<Decal>().Select(hole => hole.Transform.Position.X).ToArray()
        );
        Assert.Equal((12, 1), (holes.Length, ann.Get(() => State.Rounds)));
        Assert.InRange(holes.Max() - holes.Min(), 0.3f, 1f);

        ann.TakeGun(ann, ItemIds.HuntingBow, 1);
        ann.Work(Key.Mouse0);
        Assert.Equal(1, ann.Get(() => Held.ammo));
        ann.Input().Press(Key.Mouse1);
        ann.Step(0.5f);
        ann.Work(Key.Mouse0);
        ann.Do(() => ((Gun)Equipment.useable!).landArrow(At(0f, 0f)));
        var arrow = ann.Get(() => Dropped.Single(item => item.id == ItemIds.Arrow).position);

        ann.MoveTo(arrow + Vector3.Back);
        ann.LookAt(arrow);
        ann.Step(0.3f);
        ann.Work(Key.F);
        Assert.Equal(1, ann.Get(() => Mine.GetAllItemsAmount(ItemIds.Arrow)));
    }

    [Fact]
    public void A_thin_door_at_the_shooters_back_takes_neither_the_bullet_nor_the_blow()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.TakeGun(ann, ItemIds.ArmyRifle, 30);
        ann.MoveTo(At(0f, 0f));
        ann.Do(() =>
        {
            var door = new Entity("door", Level.root) { Layer = Layers.Prop };
            door.Transform.Position = At(0f, -0.33f, above: 1.2f);
            door.Add(new BoxCollider { Size = new Vector3(1f, 2.4f, 0.04f) });
        });
        var zombie = ann.SpawnDummy(At(0f, 1f));

        foreach (var key in new[] { Key.F10, Key.Mouse0 })
        {
            var before = ann.Get(() => zombie.Get<AI>().health);
            ann.LookAt(Torso(ann, zombie));
            ann.Work(key);
            Assert.True(ann.Get(() => zombie.Get<AI>().health) < before, $"{key} missed");
            ann.Step(StaggerSeconds(ann));
        }
    }

    [Theory]
    [InlineData(0.2f, 50f, 75f)]
    [InlineData(4f, 200f, 230f)]
    public void A_level_shot_drops_to_the_ground_the_sooner_the_slower_it_is(float velocity, float least, float most)
    {
        using var stage = GameStage.Create(new StageOptions());
        new Entity("ground").Add(new BoxCollider { Size = new Vector3(10f, 1f, 3000f), Center = Vector3.Down / 2f });

        Assert.True(
            BendPhysics.Raycast(Vector3.Up * 1.7f, Vector3.Forward * 10f, out var hit, LayerMask.All, 50, velocity, 25f)
        );

        Assert.InRange(hit.Point.Z, least, most);
    }

    /// <summary>
    /// The middle of the creature's torso as this peer sees it, whichever way it faces and however it stoops: a point
    /// along its spine bone may lie just behind its back.
    /// </summary>
    private static Vector3 Torso(Peer peer, Entity creature) =>
        peer.Get(() => creature.Subtree().First(bone => bone.Name == "spine").Get<Collider>().Bounds.Center);

    /// <summary>How long a creature sways after a stab, out of an aim at point-blank range.</summary>
    private static float StaggerSeconds(Peer peer) =>
        peer.Get(() =>
            CreatureHits.Current.StunSeconds + CreatureHits.Current.StunSecondsPerPush * ICreatureVictim.Stun
        );

    private static void ShootAt(Peer shooter, Vector3 point)
    {
        shooter.Input().Press(Key.Mouse1);
        shooter.Step(2f);
        shooter.LookAt(point);
        shooter.Press(Key.Mouse0);
    }
}
