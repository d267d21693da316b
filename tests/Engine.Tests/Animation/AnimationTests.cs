/*
 * Plays two small clips on a body, arm and hand, steps the stage by seconds and checks where the
 * hand ends up. Moves in a clip add to the rest pose, which the constructor sets at height 1, and
 * keys count in parts of the clip's length.
 */
using Quorzel.Engine.Animation;

namespace Quorzel.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    private const string Clips = """
        Arm/raise:
          length: 2
          keys: { 0: { hand: { move: 0 } }, 1: { hand: { move: [0, 4, 0] } } }
        Arm/swing:
          length: 1
          loop: true
          keys: { 0: { hand: [0, 0, 0] }, 0.5: { hand: [0, 60, 0] } }
        """;

    private readonly TestStage test = new(("clips/arm.yaml", Clips));
    private readonly AnimationPlayer player;
    private readonly Transform hand;

    public AnimationTests()
    {
        var body = new Entity("body");
        hand = new Entity("hand", new Entity("arm", body)).Transform;
        hand.LocalPosition = Vector3.Up;
        player = body.Add<AnimationPlayer>(each => each.Folder = "Arm/");
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_clip_runs_at_its_speed_from_the_rest_pose_and_holds_its_end()
    {
        player.SetSpeed("raise", 2f);
        player.Play("raise");
        // Half a second at speed 2 is 1 s of the 2 s clip: half of the move of 4, so 1 + 2 = 3.
        test.Run(0.5f);
        player.Play("raise");
        Assert.Equal(3f, hand.LocalPosition.Y, 0.01f);

        test.Run(1f);
        Assert.Equal(5f, hand.LocalPosition.Y);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_fade_leads_into_a_loop_and_takes_back_what_the_loop_leaves_out()
    {
        player.Sample("raise", 2f);
        player.Play("swing", fade: 0.5f);
        // Halfway through the fade the hand is between 5, the end of raise, and its rest at 1.
        test.Run(0.25f);
        Assert.Equal(3f, hand.LocalPosition.Y, 0.01f);

        test.Run(2.5f);
        Assert.Equal(1f, hand.LocalPosition.Y);
        // After 2.75 s the loop is at 0.75, halfway back from 60 to 0.
        Assert.Equal(30f, hand.LocalEuler.Y, 0.1f);
    }
}
