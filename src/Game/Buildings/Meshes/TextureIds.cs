namespace BuildingEngine;

/// <summary>The texture ids that a building gives to what is added from now on.</summary>
public sealed class TextureIds
{
    public const int Keep = -1;
    public const int Count = 9;

    private readonly int[] ids = new int[Count];

    public int currentIndoorTex => ids[0];
    public int currentOutdoorTex => ids[1];
    public int currentFloorTex => ids[2];
    public int currentStairStepTex => ids[3];
    public int currentRailTex => ids[4];
    public int currentRoofTex => ids[5];
    public int currentEdgeTex => ids[6];
    public int currentCeilingTex => ids[7];
    public int currentFoundation => ids[8];

    /// <summary>The boxes of a room's south wall and of its west wall.</summary>
    public (BoxTexture hBox, BoxTexture vBox) createTextureBoxes() =>
        (
            new BoxTexture(north: currentIndoorTex, south: currentOutdoorTex, rest: currentEdgeTex),
            new BoxTexture(east: currentIndoorTex, west: currentOutdoorTex, rest: currentEdgeTex)
        );

    internal void Set(ReadOnlySpan<int> given)
    {
        for (var i = 0; i < given.Length; i++)
            ids[i] = given[i] == Keep ? ids[i] : given[i];
    }
}
