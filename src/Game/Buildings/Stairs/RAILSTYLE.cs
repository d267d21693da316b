/*
 * Chooses a flight's rails: FULL puts one along each side.
 */
namespace BuildingEngine;

public enum RAILSTYLE
{
    NONE,
    FULL,
}
