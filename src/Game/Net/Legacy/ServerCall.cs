namespace Quorzel;

/// <summary>Once marked calls for the server. Nothing reads it; see <see cref="RemoteCall"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ServerCall : Attribute;
