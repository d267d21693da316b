using System.IO;

namespace Quorzel.MobileController;

/// <summary>
/// Reads and writes the layout file in the data folder. A save replaces the file whole or not at all; a file that
/// cannot be read is set aside, and the layout in memory stays as it is.
/// </summary>
public static class SaveSystem
{
    public const string FileName = "MobileControllerData.data";

    /// <summary>Far more than a layout of every control could take.</summary>
    private const int LargestFileBytes = 1 << 20;

    public static bool SaveGame(ButtonsData data)
    {
        var saved = new MobileControllerData(data);
        try
        {
            DataFolder.WriteBytes(FileName, LayoutWriter.Write(saved.customizableButtonsList));
            Log.Info($"Saved Data {DataFolder.FullPath(FileName)}");
            return true;
        }
        catch (Exception fault) when (DataFolder.IsFileFault(fault))
        {
            Log.Warning($"The touch layout could not be saved, and the last one stays: {fault.Message}");
            return false;
        }
    }

    /// <summary>None when there is no file, or when it cannot be read.</summary>
    public static MobileControllerData? LoadData()
    {
        if (DataFolder.LengthOf(FileName) is not { } length)
            return null;

        try
        {
            if (length > LargestFileBytes)
                throw new InvalidDataException($"it is {length} bytes long");
            return new MobileControllerData(LayoutReader.Read(DataFolder.ReadBytes(FileName) ?? []));
        }
        catch (InvalidDataException fault)
        {
            DataFolder.SetAside(FileName, fault.Message);
            return null;
        }
        catch (Exception fault) when (DataFolder.IsFileFault(fault))
        {
            Log.Warning($"The touch layout could not be read, and the shipped one is used: {fault.Message}");
            return null;
        }
    }

    public static void Restore() => DataFolder.DeleteFile(FileName);
}
