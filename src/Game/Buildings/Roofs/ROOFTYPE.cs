namespace BuildingEngine;

public enum ROOFTYPE
{
    NONE,

    /// <summary>Pitched.</summary>
    DEFAULT,
    FLAT,

    /// <summary>Flat, with parapets.</summary>
    BALCONYFLAT,
}
