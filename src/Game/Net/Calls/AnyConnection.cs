namespace Quorzel;

/// <summary>Lets a client name another player in this connection parameter of a <see cref="RemoteCall"/>.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class AnyConnection : Attribute;
