namespace Quorzel.Engine.Graphics;

public enum Shading
{
    Lit,

    /// <summary>Shows its colours as they are, whatever the light.</summary>
    Unlit,

    /// <summary>Lit, with a highlight and a mirror image of the surroundings.</summary>
    Reflective,
}
