/*
 * Places the pieces of a doorway, a ramp and a ladder in a single-player world, holds W for a set
 * time and checks where the player ends up.
 */
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Things;

public class StructureTests
{
    [Fact]
    public void A_player_walks_through_a_doorway_and_gets_upstairs_by_ramp_or_ladder()
    {
        using var ann = Peer.StartSinglePlayer();
        (string Way, (int Id, float Z, float Y)[] Pieces, float Seconds, float Floor)[] ways =
        [
            ("doorway", [(17000, 4f, 0.3f), (17002, 1f, 0.3f)], 1f, 0.3f),
            ("ramp", [(17008, 4f, 3f), (17004, 10f, 3f)], 2.5f, 3f),
            ("ladder", [(17009, 1f, 0f), (17005, -1.9f, 3f), (17004, 4.1f, 3f)], 2.2f, 3f),
        ];

        foreach (var (index, (way, pieces, seconds, floor)) in ways.Index())
        {
            // The builds stand at x = 20, 40 and 60, so none gets in the way of another.
            var x = 20f * (index + 1);
            ann.Do(() =>
                Array.ForEach(
                    pieces,
                    piece => SpawnStructures.placeStructure(piece.Id, At(x, 20 + piece.Z, piece.Y), 0, "")
                )
            );
            ann.MoveTo(At(x, 20, above: 0.1f));
            ann.Hold(seconds, Key.W);
            ann.Step(0.5f);

            // The position is taken relative to the expected floor. For the ramp, the player must
            // end between 2.9 and 3.2 high and more than 1.2 ahead of the start.
            var reached = ann.Body().Transform.Position - At(x, 20, floor);
            Assert.True(reached is { Y: > -0.1f and < 0.2f, Z: > 1.2f }, $"The {way} led to {reached}.");
        }
    }
}
