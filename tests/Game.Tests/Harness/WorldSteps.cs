namespace Quorzel.Tests;

/// <summary>Putting things into the world, and using them as a player does.</summary>
public static class WorldSteps
{
    /// <summary>Long enough for a request, its answer and the next look of the interaction probe.</summary>
    public const float AnswerSeconds = 0.4f;

    private const float GroundLevel = 20f;
    private const float StandOffMetres = 1.6f;

    /// <summary>A point on the flat ground of the test map, or above it.</summary>
    public static Vector3 At(float x, float z, float above = 0f) => new(x, GroundLevel + above, z);

    /// <summary>Has the host place a barricade that belongs to the given peer, or else to itself.</summary>
    public static Vector3 Build(this Peer host, int id, Vector3 position, Peer? owner = null)
    {
        var state = (owner ?? host).Get(() => BarricadeStats.getState(id));
        host.Do(() => SpawnBarricades.placeBarricade(id, position, Vector3.Zero, state));
        return position;
    }

    /// <summary>Inside a peer: an unseen box, which is solid for that peer alone.</summary>
    public static Entity Block(Vector3 middle, Vector3 size, int layer = Layers.World, string tag = Tags.World)
    {
        var block = new Entity("block")
        {
            Layer = layer,
            Tag = tag,
            Transform = { Position = middle },
        };
        block.Add<BoxCollider>(box => box.Size = size);
        return block;
    }

    /// <summary>Where the peer has its own player.</summary>
    public static Vector3 Position(this Peer peer) => peer.Get(() => Player.model!.Transform.Position);

    /// <summary>Stands south of a point and looks at it, and gives the hint that the HUD then shows.</summary>
    /// <param name="height">How far above the point to look.</param>
    public static string Face(this Peer peer, Vector3 point, float height = 0.1f)
    {
        peer.MoveTo(At(point.X, point.Z - StandOffMetres, above: 0.1f));
        peer.Step(AnswerSeconds);
        return peer.LookAt(point + Vector3.Up * height);
    }

    /// <summary>Turns the view to a point, and gives the hint that the HUD then shows.</summary>
    public static string LookAt(this Peer peer, Vector3 point)
    {
        // The eye moves as the head turns, so it takes a second look.
        for (var look = 0; look < 2; look++)
        {
            peer.Do(() =>
            {
                var angles = Rotations.Looking(point - Camera.Main!.Transform.Position).ToEuler();
                Look.yaw = Look.yawReal = Scalar.AngleBetween(0f, angles.Y);
                Look.pitch = Look.pitchReal = Scalar.AngleBetween(0f, angles.X);
            });
            peer.Step(0.2f);
        }
        return peer.Get(() => GameUI.hint);
    }

    /// <summary>Presses the interact key, and gives the hint that the HUD shows afterwards.</summary>
    public static string Use(this Peer peer)
    {
        peer.Press(Key.F);
        peer.Step(AnswerSeconds);
        return peer.Get(() => GameUI.hint);
    }
}
