namespace Quorzel;

/// <summary>A marker that nothing reads.</summary>
public sealed class CustomAccountClass : Component;
