/*
 * Holds the measures that one railing was built with.
 */
using Quorzel;

namespace BuildingEngine;

public sealed record Fence(Vector3 position, float length, Directions direction, int inBetweenBarAmount);
