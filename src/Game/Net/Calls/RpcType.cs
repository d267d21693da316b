namespace Quorzel;

/// <summary>
/// The types that a remote call's values keep on the way; one byte on the wire before each value. A value of any other type
/// travels as its text, and arrives as a <see cref="String"/>.
/// </summary>
internal enum RpcType : byte
{
    String,
    NetworkConnection,
    Vector3,
    Vector2,
    Quaternion,
    Bytes,
    Texts,
    Int32,
    Int64,
    Int16,
    Byte,
    Single,
    Double,
    Boolean,
    Char,
}
