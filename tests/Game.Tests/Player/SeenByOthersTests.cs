/*
 * Checks that one player's looks and actions appear correctly to another, and that the content
 * behind them exists. The first two tests let bob act and read the outcome on a different peer:
 * cat, who joins late, or ann, the host who is punched. The last needs no peers and goes through
 * the item sheet and the style lists on a bare stage.
 */
namespace Quorzel.Tests;

public class SeenByOthersTests
{
    [Fact]
    public void A_late_joiner_sees_stance_lean_looks_and_gestures()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join(setUp: () => (PlayerSettings.hair, PlayerSettings.arm) = (1005, true));
        bob.MoveTo(new Vector3(10f, 20f, 0f));
        Wardrobe.PutOn(ann, bob, ItemIds.PoliceVest);
        bob.Press(Key.X);
        bob.Input().Press(Key.Q);

        var cat = ann.Join("Cat");
        cat.Step(1f);
        var body = cat.Body(of: bob);
        Assert.Equal("crouchIdleBasic", Clip(cat, body));
        Assert.Equal((1005, true), cat.Get(() => (body.Get<Clothes>().character!.hair, body.Get<Player>().arm)));
        Assert.True(cat.Get(() => body.Get<Clothes>().character!.modelVest.Exists()));
        // Bob stands at x = 10, so a neck below 9.92 means that his lean to the left is visible on
        // cat's side.
        Assert.True(cat.Get(() => body.Subtree().First(bone => bone.Name == "neck").Transform.Position.X) < 9.92f);

        bob.Input().Release(Key.Q);
        bob.Press(Key.X);
        bob.Press(Key.G);
        bob.Click("Wave_Button");
        bob.Step(0.3f);
        Assert.Equal("wave", Clip(cat, body));
        bob.Step(2f);
        Assert.Equal("standIdleBasic", Clip(cat, body));
    }

    [Fact]
    public void A_punch_lands_and_a_block_holds()
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        bob.Step(1f);
        // Ann is turned by 180 degrees to face bob from 1.1 away, close enough for a fist.
        ann.MoveTo(new Vector3(10f, 20f, 1.1f), yaw: 180f);
        bob.MoveTo(new Vector3(10f, 20f, 0f));
        bob.Step(0.5f);

        Punch(bob);
        Assert.Equal(35 - 8, ann.Get(() => Player.life.humanoid[Limb.Head].health));
        Assert.Equal("You were punched in the head by Bob!", ann.Get(() => Player.life.death));

        bob.Input().Press(Key.Mouse1);
        Punch(ann);
        // The guard keeps the head at 35. The 4 is half of the punch's 8, the price in stamina
        // that VitalsTests also expects for a blocked hit.
        Assert.Equal((35, 100 - 5 - 4), bob.Get(() => (Player.life.humanoid[Limb.Head].health, Player.life.stamina)));

        bob.Input().Release(Key.Mouse1);
        ann.Do(() => ServerSetting.pvp = false);
        Punch(bob);
        // Still the 27 of the first punch: with pvp off the second one takes nothing more.
        Assert.Equal(35 - 8, ann.Get(() => Player.life.humanoid[Limb.Head].health));
    }

    [Fact]
    public void Every_look_and_every_clip_that_the_game_asks_for_exists()
    {
        using var stage = GameStage.Create(new StageOptions());
        var worn = ItemSheet.Rows.Keys.Where(id => id != ItemIds.SealedEnvelope).ToLookup(ItemType.getType);
        var hung = worn[ItemType.Hat]
            .Concat(worn[ItemType.Backpack])
            .Concat(worn[ItemType.Vest])
            .Concat(HairStyles.HAIRS);
        // Find can give null for a combination, and OfType drops those below, so only clips that
        // are really asked for are looked up.
        var looping =
            from action in Enumerable.Range(0, PlayerAction.Unconscious)
            from stance in Enumerable.Range(0, 3)
            from moving in new[] { false, true }
            select BodyClips.Find(action, stance, moving);

        // Assert.All goes on past a failing id and reports the failures together, so one run lists
        // everything that is missing.
        Assert.All(hung, id => Content.Get<Template>($"Prefabs/Charmodels/{id}"));
        Assert.All(worn[ItemType.Shirt], id => Content.Get<Texture>($"Textures/Shirts/{id}"));
        Assert.All(worn[ItemType.Pants], id => Content.Get<Texture>($"Textures/Pants/{id}"));
        Assert.All(FaceStyles.FACES, id => Content.Get<Texture>($"Textures/Faces/{id}"));
        Assert.All(looping.OfType<string>(), clip => Content.Get<Engine.Animation.Clip>($"Body/{clip}"));
    }

    private static string Clip(Peer viewer, Entity body) => viewer.Get(() => body.Get<Player>().anim!.anim!.Current);

    private static void Punch(Peer peer)
    {
        peer.Press(Key.Mouse0);
        peer.Step(0.7f);
    }
}
