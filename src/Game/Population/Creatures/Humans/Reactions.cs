namespace Quorzel;

/// <summary>What a person calls out when a friend or an enemy dies, and when calling for help.</summary>
public sealed class Reactions { }
