namespace BuildingEngine;

/// <summary>A box, given by the middle of its underside and its size.</summary>
public readonly record struct v3Rect(Vector3 pos, Vector3 size);
