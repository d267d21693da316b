namespace Quorzel.Engine.Navigation;

/// <summary>Linked floors side by side in one row, on an even slope, between two grid lines.</summary>
internal readonly record struct Run(int Row, int West, int East, float WestHeight, float EastHeight);
