namespace Quorzel.Engine.Net;

/// <summary>Where a call matters, such as a sound that nobody farther away can hear.</summary>
/// <param name="Metres">From the point to the object that stands for a client.</param>
public readonly record struct Vicinity(Vector3 Point, float Metres);
