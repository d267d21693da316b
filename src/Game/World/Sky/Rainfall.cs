namespace Quorzel;

/// <summary>Keeps the rain round the player, and most of it where they look.</summary>
public sealed class Rainfall : Component
{
    private const float HeightMetres = 9f;
    private const float LeadMetres = 7f;

    protected override void OnLateFrame()
    {
        if (Sun.TimeToRain() && Camera.Main?.Transform is { } eye)
            Transform.Position =
                eye.Position + eye.Forward.Flat().Normalized() * LeadMetres + Vector3.Up * HeightMetres;
    }
}
