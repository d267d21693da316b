namespace Quorzel;

// TODO(level): the zone itself
public sealed class SafeZone : Component;
