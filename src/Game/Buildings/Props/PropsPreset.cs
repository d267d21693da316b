namespace Quorzel;

/// <summary>Keeps a copy of the text that a <see cref="PropGenerator"/> saved last.</summary>
public sealed class PropsPreset
{
    public string output = "";
}
