/*
 * Names the texture modes that a ProceduralObject can be given.
 */
namespace BuildingEngine;

public enum TEXTUREMODE
{
    DEFAULT,
    BOX,
    ROOF,
    CUSTOM,
}
