/*
 * Checks key input on a peer without scenes. One test saves a rebound key, quits and launches
 * again on the same data folder; the other feeds simulated presses and reads them back. Each test
 * has a peer of its own.
 */
namespace Quorzel.Tests.Core;

public sealed class InputBrokerTests : IDisposable
{
    private readonly Peer peer = new Peer().Launch(withScenes: false);

    public void Dispose() => peer.Dispose();

    [Fact]
    public void A_rebound_key_moves_the_player_after_a_restart_and_equals_answers_for_plus()
    {
        peer.Do(() =>
        {
            InputSettings.leftKey = Key.Left;
            InputSettings.save();
        });
        peer.Quit();
        peer.Launch(withScenes: false);

        // Left has to give x = -1 and W y = 1, while Equals has to answer for the drop key.
        Array.ForEach([Key.Left, Key.W, Key.Equals], peer.Stage.Get<InputSystem>().Press);
        peer.Step();

        Assert.Equal(new Vector2(-1f, 1f), peer.Get(() => new Vector2(InputSettings.getX(), InputSettings.getY())));
        Assert.True(peer.Get(() => InputBroker.GetKeyDown(InputSettings.dropKey)));
    }

    [Fact]
    public void A_simulated_press_counts_once_and_only_while_it_is_fresh()
    {
        peer.Do(() => Array.ForEach([Key.V, Key.R], InputBroker.SetKeyDown));

        Assert.True(peer.Get(() => InputBroker.GetKeyDown(Key.V)));
        Assert.False(peer.Get(() => InputBroker.GetKeyDown(Key.V)));
        // V was used up by its first reading, but R is first asked for here, so only its age can
        // make it fail.
        peer.Step(0.12f);
        Assert.False(peer.Get(() => InputBroker.GetKeyDown(Key.R)));
    }
}
