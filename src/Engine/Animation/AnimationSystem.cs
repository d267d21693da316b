/*
 * Moves the registered players on in MidFrame, with one clock delta read beforehand for them all.
 */
namespace Quorzel.Engine.Animation;

internal sealed class AnimationSystem : StageSystem
{
    public HashSet<AnimationPlayer> Players { get; } = [];

    protected internal override void MidFrame()
    {
        var delta = Clock.Delta;
        foreach (var player in Players)
            player.Advance(delta);
    }
}
