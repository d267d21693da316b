namespace Quorzel.Engine.Graphics;

/// <param name="Surroundings">A panorama: all the way round from left to right, with the zenith at the top.</param>
/// <param name="Color">Multiplies the mirror image.</param>
/// <param name="Specular">The colour of the sun's highlight.</param>
/// <param name="Shininess">From 0, a broad highlight, to 1, a pinpoint.</param>
public sealed record Reflection(Texture? Surroundings, Color Color, Color Specular, float Shininess);
