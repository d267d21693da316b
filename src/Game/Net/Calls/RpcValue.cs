namespace Quorzel;

/// <summary>One value of a call as it arrived, in the field of its type, so that numbers and vectors are never boxed.</summary>
internal struct RpcValue
{
    public RpcType Type;

    /// <summary>Of every integer type, a character and a connection's client id; 1 for true.</summary>
    public long Integer;

    public double Real;

    /// <summary>A float in X, and the components of a vector or a rotation.</summary>
    public Vector4 Floats;

    /// <summary>A text, a byte array or a text array.</summary>
    public object? Reference;
}
