namespace Quorzel.Engine.Graphics;

/// <summary>The sky with its sun, moon and stars. At the horizon it has the camera's background colour.</summary>
public sealed class SkyDome : Listed<SkyDome>
{
    /// <summary>Multiplies the horizon's colour overhead.</summary>
    public Color ZenithTint { get; set; } = new(0.5f, 0.68f, 0.95f);

    /// <summary>Its alpha fades the stars and the moon.</summary>
    public Color StarColor { get; set; } = Color.Clear;
}
