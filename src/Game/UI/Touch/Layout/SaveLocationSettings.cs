namespace Quorzel.MobileController;

/// <summary>Names that a layout could be kept under; the layout file's own place is fixed, so nothing reads these.</summary>
public sealed class SaveLocationSettings
{
    public string savePath { get; set; } = "";
    public string buttonDataPath { get; set; } = "";
}
