using BuildingEngine;

namespace Quorzel;

/// <summary>One room of a house, with what its kind brings along.</summary>
public sealed class HouseParts : PresetEntry
{
    public const int Apartment = 0;
    public const int Stairwell = 1;
    public const int Shop = 2;
    public const int StairwellEntrance = 3;

    public Position pos = Position.Zero;

    /// <summary>The kind.</summary>
    public int index;

    /// <summary>Added to the kind's width and to the preset's depth.</summary>
    public int offsetX;
    public int offsetY;

    /// <summary>The first is the variant of a stairwell or of its entrance.</summary>
    public List<int>? customParameters;
    public bool ignoreNextFloors;
    public bool roof;
    public ROOFTYPE roofType;
    public float roofHeight = 0.5f;
    public float roofWidth = 0.5f;
    public bool horizontal = true;
    public bool map;
    public bool customColors;

    /// <summary>Texture ids, in the order of <see cref="BuildingPlanner.setTextures"/>.</summary>
    public List<int> colors = [.. new int[TextureIds.Count]];
    public bool skipInterior;
}
