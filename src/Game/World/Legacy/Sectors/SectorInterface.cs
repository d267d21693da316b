namespace Quorzel;

/// <summary>A part of a level that is drawn only while the player is in it.</summary>
public interface SectorInterface
{
    int GetSectorId();

    bool IsInside(Vector3 position);

    Vector3 GetCenter();

    SectorRenderer[] GetRendersBuffer();
}
