namespace Quorzel.Engine.Platform;

/// <summary>The machine that a stage runs on. A window puts the system's clipboard and browser in.</summary>
public sealed class Device : StageSystem
{
    private const string IdFile = "device-id";

    public static Device Current => Stage.Current.Get<Device>();

    /// <summary>32 hexadecimal digits, drawn at random once for each data folder.</summary>
    public string Id => field ??= ReadOrMakeId();

    /// <summary>False on a phone or tablet.</summary>
    public bool IsDesktop { get; set; } = true;

    public IClipboard Clipboard { get; set; } = new PrivateClipboard();

    public IBrowser? Browser { get; set; }

    /// <summary>Opens a web page or a new mail. Any other kind of address is refused.</summary>
    public bool OpenLink(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var link)
        && link.Scheme is "https" or "http" or "mailto"
        && Browser?.Open(link) == true;

    private static string ReadOrMakeId()
    {
        if (Guid.TryParse(DataFolder.ReadText(IdFile), out var id))
            return id.ToString("N");

        if (DataFolder.HasFile(IdFile))
            DataFolder.SetAside(IdFile, "it holds no id");
        var fresh = Guid.NewGuid().ToString("N");
        DataFolder.WriteText(IdFile, fresh);
        return fresh;
    }

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
