namespace Quorzel;

/// <summary>The contents of a map's Level.dat.</summary>
/// <param name="userId">The account of the map's creator.</param>
public sealed record LevelData(byte saveVersion, string userId, ELevelSize size);
