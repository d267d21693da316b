namespace Quorzel;

/// <summary>One field of a form: its name and its value.</summary>
public sealed record PostData(string header = "", string data = "")
{
    /// <summary>Leaves the value out, since it may be a password.</summary>
    public override string ToString() => header;
}
