namespace Quorzel.Engine.Graphics;

public enum LightKind
{
    Point,

    /// <summary>A cone along its entity's z axis.</summary>
    Spot,

    /// <summary>Parallel rays along its entity's z axis. Only the newest sun shines.</summary>
    Sun,
}
