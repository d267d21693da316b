/*
 * Follows zombies through what a player meets of them: their pace, look and sound, when they
 * notice and give up, what they break, and how they are hurt, fall and die. Tests about guests
 * start a host, let others join and watch the creature's copy on the joined peer; the rest run on
 * one single-player peer. World state is read through Get and changed through Do, while Until
 * steps time until its condition holds and returns how long that took. Where a zombie should keep
 * to a set course, the player is first moved far off, so that it does not turn on him.
 */
using Quorzel.Engine.Animation;
using Quorzel.Engine.Audio;
using Quorzel.Engine.Graphics;
using Quorzel.Tests.Useables;
using Quorzel.Tests.Useables.Guns;
using Quorzel.Tests.Vehicles;
using static Quorzel.Tests.CreatureSteps;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests;

public class ZombieTests
{
    private const string Civilian = "civilianZombie_0";
    /// <summary>
    /// Coarser frames for long waits: 6 s take 60 of them.
    /// </summary>
    private const float LongFrames = 0.1f;
    /// <summary>
    /// Set as Sun.tick; here Sun.IsNight must say no, and at Midnight yes.
    /// </summary>
    private const float Morning = 1536f;
    private const float Midnight = 1920f;

    /// <summary>A copy's run, by its base speed: that of the master's, 1.25 to 1.75 times it, and the jolts of its news.</summary>
    private const float SlowestRun = 1f;
    private const float FastestRun = 2.2f;

    /// <summary>Those of the coast, the villages and the farm; the others keep to the town, the fire station and the army post.</summary>
    private static readonly string[] CommonKinds = ["civilianZombie", "farmerZombie", "farmerZombie_0"];
    /// <summary>
    /// These may keep up with a walking player, so the walk check leaves them out; a sprint still
    /// has to outrun them.
    /// </summary>
    private static readonly string[] FastKinds =
    [
        "firemanZombie",
        "firemanZombie_0",
        "policeZombie",
        "policeZombie_0",
        "policeZombie_1",
        "militaryZombie",
        "militaryZombie_0",
        "militaryZombie_1",
    ];

    [Fact]
    public void A_walk_leaves_the_common_kinds_behind_and_a_sprint_every_kind()
    {
        using var ann = Peer.StartSinglePlayer();
        var gait = ann.Get(() => MovementNumbers.Current);
        var fastestRuns = CommonKinds
            .Concat(FastKinds)
            .ToDictionary(
                kind => kind,
                kind =>
                {
                    var zombie = ann.Spawn(kind, At(0f, 40f));
                    // Base speed times the quickest pace is the worst case for a fleeing player.
                    return ann.Get(() => zombie.Get<Zombie>().speed * AI.FastestPace);
                }
            );

        var (walk, sprint) = (gait.StandSpeed, gait.StandSpeed * gait.SprintMultiplier);
        // Lists of offenders are compared with empty text, so a failure names the kinds that are
        // too fast. One exactly as fast as the player counts too, since he would gain no ground on
        // it.
        Assert.Equal(
            ("", ""),
            (
                string.Join(", ", CommonKinds.Where(kind => fastestRuns[kind] >= walk)),
                string.Join(", ", fastestRuns.Keys.Where(kind => fastestRuns[kind] >= sprint))
            )
        );
    }

    /// <summary>One that runs at a player who faces it is drawn, most of its body in view, from its start up to its first blow.</summary>
    [Fact]
    public void A_zombie_that_comes_from_ahead_stays_in_view_up_to_its_blow()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(0f, 0f));
        var zombie = ann.Spawn(Civilian, At(0f, 20f));
        // The yardstick for full view: renderers that are live and have a mesh, counted before the
        // run starts.
        var parts = ann.Get(() =>
            zombie.AllBelow<MeshRenderer>().Count(renderer => renderer is { IsLive: true, Mesh: not null })
        );
        ann.Do(() => zombie.Get<Zombie>().askAgro(RpcNetwork.LocalPlayer));

        var (health, least) = (ann.Get(Health), parts);
        // Ends at the first blow or when the clock reaches 20 s; the assertion on health then
        // tells which of the two it was.
        while (ann.Get(Health) == health && ann.Get(() => Clock.Now) < 20f)
        {
            ann.Step();
            least = Math.Min(least, ann.Get(() => InView(zombie)));
        }
        Assert.True(ann.Get(Health) < health, "no blow came");
        // Whole-number halving: of 11 parts, 5 in view are enough at the worst frame of the run.
        Assert.InRange(least, parts / 2, parts);

        static int Health() => Player.life.humanoid.limbs.GetOverallHealth();
    }

    /// <summary>How many of its parts the player's camera draws.</summary>
    private static int InView(Entity creature)
    {
        // Asks the render index what a viewpoint set to the player's camera takes in, then keeps
        // the meshes whose renderer lies below the creature. It has to run inside the peer, as it
        // reads that peer's camera and index.
        var (view, seen) = (new Viewpoint(), new List<VisibleMesh>());
        view.Aim(MainCamera.look!, aspect: 16f / 9f);
        RenderIndex.Current.Collect(view, seen);
        var parts = creature.AllBelow<MeshRenderer>().ToHashSet();
        return seen.Count(mesh => parts.Contains(mesh.Renderer));
    }

    /// <summary>
    /// Its wheeze and groans at their loudest against the sky's steady sound, by day and by night: clearly above it at the
    /// distance from which a walking player is noticed, and gone not far beyond it.
    /// </summary>
    [Theory]
    [InlineData(Morning, false)]
    [InlineData(Midnight, true)]
    public void A_zombie_is_heard_above_the_wind_from_afar_and_falls_silent_beyond(float time, bool atNight)
    {
        using var ann = Peer.StartSinglePlayer();
        // Puts the sun at the wanted tick and has cycle take it up; the assertion on IsNight below
        // checks that it did.
        ann.Do(() =>
        {
            (Sun.tick, Sun.lastTick, ServerSetting.time) = (time, Clock.Real, 0);
            Sun.tool!.cycle();
        });
        var zombie = ann.Spawn(Civilian, At(0f, 60f));
        // The player comes closer in four steps to the zombie spawned at z = 60: 40 m means z =
        // 20, 10 m means z = 50. Half a second after each move lets the sound follow the new
        // distance.
        var decibels = new[] { 40f, 30f, 20f, 10f }.ToDictionary(
            metres => metres,
            metres =>
            {
                ann.MoveTo(At(0f, 60f - metres));
                ann.Step(0.5f);
                return ann.Get(() => AboveTheSky(zombie));
            }
        );

        Assert.Equal(atNight, ann.Get(Sun.IsNight));
        // At -40 dB it has a hundredth of the sky's amplitude, at 3 dB about 1.4 times it. The
        // ranges below also chain the distances, so that coming nearer may never make it quieter.
        Assert.True(decibels[40f] < -40f, $"at 40 m {decibels[40f]:F1} dB");
        Assert.InRange(decibels[30f], -40f, decibels[20f]);
        Assert.InRange(decibels[20f], 3f, decibels[10f]);
    }

    /// <summary>By how much its loudest half-second stands out of the sky's sound, in decibels.</summary>
    private static float AboveTheSky(Entity zombie)
    {
        var voice = zombie.FindBelow<SoundSource>();
        var playbacks = Mixer.Current.Playbacks;
        // The sky is the loudest looping sound that has no place in space. One has to be playing,
        // since Max of an empty sequence throws.
        var sky = playbacks.Where(p => p is { Loops: true, Source.Spatial: false }).Max(p => Rms(p.Clip!) * p.Gain);
        var heard = playbacks.Where(p => p.Source == voice && !p.IsOver).Sum(p => LoudestRms(p.Clip!) * p.Gain);
        // Twice the sky's amplitude gives about 6 dB, an equal one 0. The floor of 1e-6 keeps a
        // silent zombie at a finite low value, where the logarithm of zero would be minus
        // infinity.
        return 20f * MathF.Log10(MathF.Max(heard, 1e-6f) / sky);
    }

    private static float Rms(SoundClip clip) => MathF.Sqrt(clip.Samples.Average(sample => sample * sample));

    /// <summary>
    /// Takes the root mean square of each window and keeps the highest, so that pauses between
    /// groans do not dilute it. The last window may be shorter and is averaged over its own length.
    /// </summary>
    private static float LoudestRms(SoundClip clip) =>
        clip
            .Samples.Chunk(SoundClip.SampleRate / 2)
            .Max(window => MathF.Sqrt(window.Average(sample => sample * sample)));

    [Fact]
    public void A_zombie_notices_by_stance_and_sight_mauls_and_gives_up()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() => Stance.change(Stance.Prone));
        ann.Step(0.2f);
        // Read once the prone stance has had 0.2 s to take effect; the zombie is put one metre
        // beyond it.
        var range = ann.Get(() => Stance.range);
        var zombie = ann.Spawn(Civilian, At(0f, range + 1f));
        ann.Step(6f, LongFrames);
        Assert.False(ann.Get(() => zombie.Get<Zombie>().agro));

        // Standing widens the range past the zombie, so with the wall halfway between them only
        // the lack of sight holds it back.
        var wall = ann.Get(() => Wall(At(0f, (range + 1f) / 2f)));
        ann.Do(() => Stance.change(Stance.Standing));
        ann.Step(6f, LongFrames);
        Assert.False(ann.Get(() => zombie.Get<Zombie>().agro));

        ann.Do(() => wall.Destroy());
        ann.Until(() => Player.life.humanoid.blood < HumanoidLimbs.FullBlood, 8f);
        var before = ann.Get(() => Player.life.humanoid.limbs.GetOverallHealth());
        ann.Step(3f);
        var blow = (int)ann.Get(() => ZombieNumbers.Current.PlayerDamage);
        // Health is counted from just after the first blood, so 3 s of mauling have to bring four
        // to six more blows. The damage is cut to a whole number before it is multiplied, as each
        // blow takes whole points.
        Assert.InRange(before - ann.Get(() => Player.life.humanoid.limbs.GetOverallHealth()), 4 * blow, 6 * blow);
        Assert.Equal("Killed by zombie.", ann.Get(() => Player.life.death));

        // A step aside, too short to change its destination from afar, is followed all the same.
        ann.MoveTo(At(0f, -1.2f));
        ann.Until(() => Vector3.Distance(zombie.Transform.Position, Player.model!.Transform.Position) < 1.25f, 2f);

        ann.MoveTo(At(-70f, 0f));
        ann.Until(() => !zombie.Get<Zombie>().agro, 1f);
    }

    /// <summary>Of all that a player wears, only the vest guards a blow that lands on no limb in particular.</summary>
    [Fact]
    public void A_vest_takes_its_share_off_a_zombies_blow_and_a_shirt_none()
    {
        using var ann = Peer.StartSinglePlayer();
        // Spawned 60 m off, so that the player is hurt only by the blows that Maul asks for.
        var zombie = ann.Spawn(Civilian, At(0f, 60f));
        var blow = ann.Get(() => ZombieNumbers.Current.PlayerDamage);
        Assert.Equal((int)blow, ann.Get(() => Maul(zombie)));

        Wardrobe.PutOn(ann, ann, ItemIds.PoliceVest);
        var vest = ann.Get(() => ArmorStats.getArmor(ItemIds.PoliceVest));
        // Armor is the share that still gets through, and the fraction is dropped: a blow of 15 at
        // 0.5 would cost 7.
        Assert.Equal((int)(blow * vest), ann.Get(() => Maul(zombie)));
    }

    /// <summary>The health that one blow costs the local player.</summary>
    private static int Maul(Entity zombie)
    {
        // Hands the zombie its target and asks for the blow directly, so no chase is needed and
        // the distance does not matter. It has to run inside the peer.
        var before = Player.life.humanoid.limbs.GetOverallHealth();
        var mauler = zombie.Get<Zombie>();
        mauler.target = Player.model;
        mauler.askMaul(RpcNetwork.LocalPlayer);
        return before - Player.life.humanoid.limbs.GetOverallHealth();
    }

    [Fact]
    public void A_noise_draws_those_in_range_to_the_nearest_point_and_the_search_ends()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-100f, -60f));
        // One stands 20 m from the first noise, the other 31 m, just past its range of 30.
        var (near, far) = (ann.Spawn(Civilian, At(0f, 20f)), ann.Spawn(Civilian, At(0f, 31f)));
        var jobs = ann.Stage.JobCount;
        ann.Do(() =>
        {
            // A noise laid to the Mutants must not draw a zombie.
            SpawnAnimals.attract(At(0f, 0f), 30f, Factions.Mutants);
            Assert.False(near.Get<Zombie>().search);
            SpawnAnimals.attract(At(0f, 0f), 30f);
            // This noise lies 9 m from the near zombie, against 20 m for the one before, so it
            // becomes the goal. The far one is about 14 m away from it, outside its range of 10.
            SpawnAnimals.attract(At(9f, 20f), 10f);
            // Repeats of the farther noise must neither turn the zombie back nor each leave a job
            // behind, which the job count below would show.
            for (var shot = 0; shot < 100; shot++)
                SpawnAnimals.attract(At(0f, 0f), 30f);
            Assert.Equal((true, false), (near.Get<Zombie>().search, far.Get<Zombie>().search));
        });
        Assert.Equal(jobs, ann.Stage.JobCount);

        ann.Until(() => !near.Get<Zombie>().search, 6f);
        Assert.InRange(ann.Get(() => Vector3.Distance(near.Transform.Position, At(9f, 20f))), 0f, 1.1f);

        // It also ends at a wall that no path knows of, and beyond the edge of the navigation.
        ann.Do(() => Wall(At(9f, 17f)));
        // Asked of the zombie itself, which passes over the range given to SpawnAnimals. The wall
        // bars the straight way to the goal, and the search has to end all the same.
        ann.Do(() => near.Get<Zombie>().attract(At(9f, 10f)));
        ann.Until(() => !near.Get<Zombie>().search, 8f);
        ann.Do(() => far.Get<Zombie>().attract(At(0f, 90f)));
        ann.Until(() => !far.Get<Zombie>().search, 20f);
        Assert.InRange(ann.Get(() => far.Transform.Position.Z), 89f, 91f);
    }

    [Fact]
    public void A_zombie_batters_a_door_down_and_goes_on()
    {
        using var ann = Peer.StartSinglePlayer();
        // Door and doorway are put on one spot, across the straight way from the zombie at z = 4.5
        // to the player.
        ann.Do(() => SpawnBarricades.placeBarricade(ItemIds.WoodenDoor, At(0f, 1f), Vector3.Zero, "f"));
        ann.Do(() => SpawnStructures.placeStructure(ItemIds.WoodenDoorway, At(0f, 1f), 0, ""));
        var zombie = ann.Spawn(Civilian, At(0f, 4.5f));
        ann.Until(() => zombie.Get<Zombie>().destroy != null, 6f);
        ann.Step(10f, LongFrames);
        Assert.Equal(HumanoidLimbs.FullBlood, ann.Get(() => Player.life.humanoid.blood));

        ann.Until(() => SpawnBarricades.RecordAt(At(0f, 1f)) == null, 20f);
        // The doorway must stand at 500 once the door is gone: the blows went to the door alone.
        Assert.Equal(500, ann.Get(() => SpawnStructures.structures[0].health));

        // Whatever has been built within its reach comes before its victim.
        ann.Do(() => SpawnStructures.structures[0].health = 10);
        ann.Until(() => Player.life.humanoid.blood < HumanoidLimbs.FullBlood, 3f);
    }

    [Fact]
    public void A_built_wall_holds_a_zombie_off_until_it_is_broken()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.Do(() => SpawnStructures.placeStructure(ItemIds.WoodenWall, At(0f, 0.6f), 0, ""));
        ann.Spawn(Civilian, At(0f, 4.5f));

        // Blows have to wear the wall down to 400 first; the cut to 20 after that only shortens
        // the wait for its fall.
        ann.Until(() => SpawnStructures.structures[0].health <= 400, 15f);
        ann.Do(() => SpawnStructures.structures[0].health = 20);
        Assert.Equal(HumanoidLimbs.FullBlood, ann.Get(() => Player.life.humanoid.blood));

        ann.Until(() => SpawnStructures.models.Count == 0, 3f);
        ann.Until(() => Player.life.humanoid.blood < HumanoidLimbs.FullBlood, 3f);
    }

    [Fact]
    public void Traps_on_its_way_hurt_a_zombie_and_wear_out_but_dead_wire_does_nothing()
    {
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-100f, -60f));

        // Expected are the zombie's health and the trap's after the run, null where the trap is
        // gone. The wire leaves the zombie at 100, the caltrops at 80 and the snare at 40; the
        // mine may kill it or not, but must hurt it.
        Assert.Equal((100, 450), RunPast(ItemIds.ShockWire, x: 0f));
        Assert.Equal((80, 60), RunPast(ItemIds.Caltrops, x: 25f));
        Assert.Equal((40, null), RunPast(ItemIds.Snare, x: 50f));
        Assert.True(RunPast(ItemIds.TripwireMine, x: 75f) is (< 100, null));

        (int Zombie, int? Trap) RunPast(int id, float x)
        {
            // Each trap has a lane of its own, 25 m from the next, so that no run meets another's
            // trap. The zombie is sent from z = 40 to z = 60, past the trap at z = 50.
            var trap = ann.Build(id, At(x + 1.6f, 50f));
            var zombie = ann.Spawn(Civilian, At(x, 40f));
            ann.Do(() => zombie.Get<Zombie>().attract(At(x, 60f)));
            // A run ends when the search does, but a trap may also end it by killing.
            ann.Until(() => !zombie.Get<Zombie>().search || zombie.Get<AI>().dead, 10f);
            return ann.Get(() => (zombie.Get<AI>().health, SpawnBarricades.RecordAt(trap)?.health));
        }
    }

    [Theory]
    [InlineData(ItemIds.ServicePistol)]
    [InlineData(ItemIds.WoodcuttersAxe)]
    public void A_guests_weapon_kills_one_for_experience_and_loot(int weapon)
    {
        using var ann = Peer.StartHost();
        ann.MoveTo(At(-100f, -60f));
        var bob = ann.Join();
        bob.MoveTo(At(0f, 0f));
        if (weapon == ItemIds.ServicePistol)
            bob.TakeGun(ann, weapon, rounds: 5);
        else
            ann.Arm(bob, weapon);
        var zombie = ann.Spawn(Civilian, At(0f, 1.5f), health: 5);
        var copy = bob.CopyOf(ann, zombie);
        ann.Do(() => zombie.Get<AI>().chanceDrop = 0f);

        // Aims at the copy, since that is the zombie in the guest's own world.
        bob.LookAt(bob.Get(() => copy.Get<AI>().skeleton.Child("spine").Transform.Position + Vector3.Up * 0.2f));
        bob.Press(Key.Mouse0);
        bob.Until(() => copy.Get<AI>().dead, 2f);
        // Lets the host's answer arrive before experience and loot are read on the guest's side.
        bob.Step(AnswerSeconds);

        var worth = ann.Get(() => zombie.Get<AI>().xp);
        Assert.InRange(bob.Get(() => Player.model!.Get<Skills>().experience), worth - 1, worth + 1);
        Assert.NotEmpty(bob.Get(() => SpawnItems.model!.Child("models").Children));
    }

    [Fact]
    public void A_driver_is_safe_in_his_battered_car_but_not_behind_it()
    {
        using var ann = Peer.StartSinglePlayer();
        var car = ann.Park(At(0f, 5f));
        ann.Board(car);
        var full = ann.Get(() => RpcView.Find(car)!.Get<Vehicle>().health);
        ann.Spawn(Civilian, At(12f, 5f));
        // Damage to the car shows that blows have fallen, without which the driver's full blood
        // would prove nothing.
        ann.Until(() => RpcView.Find(car)!.Get<Vehicle>().health <= full - 10, 15f);
        Assert.Equal(HumanoidLimbs.FullBlood, ann.Get(() => Player.life.humanoid.blood));

        ann.Do(() => Movement.vehicle!.ejectAll());
        ann.Until(() => !Movement.IsSeated, 1f);
        // The side away from where the zombie came, so the car no longer shields him by holding
        // him inside.
        ann.MoveTo(At(-1.6f, 5f));
        ann.Until(() => Player.life.humanoid.blood < HumanoidLimbs.FullBlood, 15f);
    }

    [Fact]
    public void A_client_sees_it_run_stagger_fall_rise_and_die_and_is_mauled_itself()
    {
        using var ann = Peer.StartHost();
        ann.MoveTo(At(-100f, -60f));
        var zombie = ann.Spawn(Civilian, At(0f, 40f), health: 70);
        var bob = ann.Join("Bob");
        var copy = bob.CopyOf(ann, zombie);

        // The noise is made on the guest and has to reach the master's creature, 38 m from it and
        // so within the 64.
        bob.Do(() => SpawnAnimals.attract(At(0f, 2f), 64f));
        bob.Step(2f);
        // The name is built from the master's animset, so the copy has to play the gait that the
        // master chose.
        var (clip, last) = ($"move_{ann.Get(() => zombie.Get<Zombie>().animset)}", copy.Transform.Position);
        var speed = ann.Get(() => zombie.Get<AI>().speed);
        for (var frame = 0; frame < 50; frame++)
        {
            bob.Step();
            // Arguments are evaluated from left to right: the old position is read before last
            // takes the new one, so each frame's own step is measured.
            Assert.InRange(
                Vector3.Distance(last, last = copy.Transform.Position) / PeerGroup.FrameSeconds,
                speed * SlowestRun,
                speed * FastestRun
            );
            Assert.Equal(clip, bob.Get(() => copy.FindBelow<AnimationPlayer>()!.Current));
        }
        // At bare base speed 40 m take 40 / speed seconds, which leaves a margin for a run that is
        // quicker.
        bob.Until(() => Player.life.humanoid.blood < HumanoidLimbs.FullBlood, 40f / speed);
        bob.MoveTo(At(100f, -60f));
        bob.Step(1f);

        var stood = zombie.Transform.Position;
        ann.Do(() => Hurt(zombie, 1, push: 1.5f));
        bob.Until(() => copy.Get<AI>().stunned, 0.5f);
        // Until returns the length of the copy's stagger, while the push of 1.5 m has to shift the
        // master's creature by about as much.
        Assert.InRange(bob.Until(() => !copy.Get<AI>().stunned), 1.2f, 1.35f);
        Assert.InRange(Vector3.Distance(stood, zombie.Transform.Position), 1.4f, 1.6f);

        // The condition does the work: each check hurts the zombie by 2 until it goes down.
        ann.Until(() => KnocksOut(zombie));
        // It still lies there after 2.8 s and comes to 1.3 to 1.7 s later, so it is out for
        // roughly 4.1 to 4.5 s.
        bob.Step(2.8f);
        Assert.True(bob.Get(() => copy.Get<AI>().ragdolled && HipHeight(copy) < 0.4f));
        Assert.InRange(bob.Until(() => !copy.Get<AI>().unconscious), 1.3f, 1.7f);
        bob.Step(0.5f);
        Assert.InRange(bob.Get(() => HipHeight(copy)), 0.85f, 1.1f);
        bob.Until(() => Vector3.Distance(zombie.Transform.Position, copy.Transform.Position) < 0.3f, 3f);

        ann.Do(() => Hurt(zombie, zombie.Get<AI>().health));
        // Joins only after the death, so it must be told of the corpse rather than see the fall.
        // The hips have to be above zero, or the body would have sunk into the ground.
        var cid = ann.Join("Cid");
        var corpse = cid.CopyOf(ann, zombie);
        cid.Step(2f);
        Assert.True(bob.Get(() => copy.Get<AI>().dead));
        Assert.True(cid.Get(() => corpse.Get<AI>().dead && HipHeight(corpse) is > 0f and < 0.4f));
    }

    /// <summary>
    /// Its body is drawn where it is: on the master at the creature itself, on a joined peer within a short lag behind the
    /// master's, however long the frames, so that nothing seen from afar jumps closer than it walks.
    /// </summary>
    [Theory]
    [InlineData(PeerGroup.FrameSeconds)]
    [InlineData(LongFrames)]
    [InlineData(0.25f)]
    public void A_running_zombie_is_drawn_where_it_is_on_the_master_and_close_behind_on_a_joined_peer(float frame)
    {
        using var ann = Peer.StartHost();
        ann.MoveTo(At(-100f, -60f));
        var zombie = ann.Spawn("militaryZombie_0", At(0f, 40f));
        var bob = ann.Join("Bob");
        var copy = bob.CopyOf(ann, zombie);
        bob.MoveTo(At(30f, 10f));
        bob.Step(1f);

        ann.Do(() => SpawnAnimals.attract(At(0f, -20f), 64f));
        var (drawn, lag) = (0f, 0f);
        for (var time = 0f; time < 8f; time += frame)
        {
            bob.Step(frame, frame);
            // The worst frame counts for both measures. Heights are flattened out of this one, so
            // that only a sideways gap between body and creature matters.
            drawn = Math.Max(drawn, ann.Get(() => Vector3.Distance(Hips(zombie), zombie.Transform.Position.Flat())));
            lag = Math.Max(lag, Vector3.Distance(copy.Transform.Position, zombie.Transform.Position));
        }

        // A zombie that stood still would pass the two checks below without proving anything.
        Assert.True(zombie.Transform.Position.Z < 20f, "it did not run");
        Assert.InRange(drawn, 0f, 0.3f);
        Assert.InRange(lag, 0f, 1.5f);

        static Vector3 Hips(Entity zombie) => zombie.Get<AI>().skeleton.Transform.Position.Flat();
    }

    [Fact]
    public void Zombies_hunt_deer_and_leave_each_other_alone()
    {
        using var ann = Peer.StartSinglePlayer();
        var first = ann.Spawn(Civilian, At(60f, 60f));
        var second = ann.Spawn("policeZombie_1", At(62f, 60f));
        ann.Step(6f, LongFrames);
        Assert.False(ann.Get(() => first.Get<Zombie>().agro || second.Get<Zombie>().agro));

        var deer = ann.Spawn("deer", At(70f, 60f), health: 30);
        ann.Until(() => deer.Get<AI>().dead);
        // With the prey dead, both have to let go within a second.
        ann.Until(() => !first.Get<Zombie>().agro && !second.Get<Zombie>().agro, 1f);
    }

    /// <summary>One that is only down jerks a limb now and then, which tells it from a dead one that lies still.</summary>
    [Fact]
    public void A_knocked_out_zombie_stirs_while_a_dead_one_lies_still()
    {
        // Seconds for the fall to settle, as its own speed would otherwise be taken for a jerk.
        const float Fallen = 1.2f;
        // In metres per second: the one knocked out must reach it at least once, while the dead
        // one may not pass half of it, 0.25.
        const float Jerk = 0.5f;
        using var ann = Peer.StartSinglePlayer();
        ann.MoveTo(At(-100f, -60f));
        var (down, dead) = (ann.Spawn(Civilian, At(0f, 40f)), ann.Spawn(Civilian, At(10f, 40f)));

        ann.Do(() => Hurt(dead, dead.Get<AI>().health));
        ann.Until(() => KnocksOut(down));
        ann.Step(Fallen);
        var (downFastest, deadFastest) = (0f, 0f);
        // Both are sampled in the same frames, until the one that is down gets up again.
        while (ann.Get(() => down.Get<AI>().ragdolled))
        {
            ann.Step();
            downFastest = Math.Max(downFastest, ann.Get(() => FastestLimb(down)));
            deadFastest = Math.Max(deadFastest, ann.Get(() => FastestLimb(dead)));
        }

        Assert.InRange(downFastest, Jerk, float.MaxValue);
        Assert.InRange(deadFastest, 0f, Jerk / 2f);

        static float FastestLimb(Entity zombie) =>
            zombie.Get<AI>().skeleton.AllBelow<RigidBody>().Max(limb => limb.Velocity.Length());
    }

    private static bool KnocksOut(Entity zombie)
    {
        // Costs 2 health at each call, whatever the answer, so a creature polled with it needs
        // enough to last until it drops.
        Hurt(zombie, 2);
        return zombie.Get<AI>().unconscious;
    }

    /// <summary>
    /// Measured from the test map's ground height, so it only holds for a creature on ground of
    /// that level.
    /// </summary>
    private static float HipHeight(Entity zombie) =>
        zombie.Get<AI>().skeleton.Transform.Position.Y - TestMap.GroundHeight;

    /// <summary>
    /// Six metres wide and high but 0.2 m thick along z, the line on which these tests set zombie
    /// and goal apart, so it bars both way and sight.
    /// </summary>
    private static Entity Wall(Vector3 foot) => WorldSteps.Block(foot, new Vector3(6f, 6f, 0.2f));
}
