namespace Quorzel;

/// <summary>An authoring tool: once <see cref="run"/> is set, it writes a converted copy of a file in the data folder.</summary>
public sealed class ExposedCopy : Component
{
    public string sneaked = "";
    public string exposed = "";
    public bool compressed;
    public bool encrypted;
    public bool run;

    protected override void OnFrame()
    {
        if (!run)
            return;

        run = false;
        if (encrypted && ReadWrite.ReadBytes(sneaked) is { } bytes)
            ReadWrite.WriteBytes(exposed, true, ReadWrite.Encode(bytes, ReadWrite.KEY, ReadWrite.IV));
        else if (!encrypted && ReadWrite.ReadString(sneaked) is { } text)
            ReadWrite.WriteString(exposed, FTCompressor.DecompressString(text));
    }
}
