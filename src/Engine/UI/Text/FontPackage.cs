using System.Reflection.PortableExecutable;

namespace Quorzel.Engine.UI;

/// <summary>
/// The typeface as its package ships it: an assembly, never loaded, whose one resource is an index followed by the files.
/// </summary>
internal static class FontPackage
{
    private static readonly string Location = Path.Combine(AppContext.BaseDirectory, "fonts", "Inter.pack");

    public static byte[] Read(FontWeight weight)
    {
        using var assembly = new PEReader(File.OpenRead(Location));
        var resources = assembly.PEHeaders.CorHeader!.ResourcesDirectory;
        var reader = assembly.GetSectionData(resources.RelativeVirtualAddress).GetReader(0, resources.Size);
        reader.ReadInt32(); // The resource's length.
        var filesStart = reader.ReadInt32() + reader.Offset;
        reader.ReadInt32(); // The index's version.
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var (name, offset, length) = (reader.ReadUTF8(reader.ReadByte()), reader.ReadInt32(), reader.ReadInt32());
            if (!name.EndsWith($"-{weight}.ttf"))
                continue;

            reader.Offset = filesStart + offset;
            return reader.ReadBytes(length);
        }
        throw new FileNotFoundException($"{Location} has no {weight} weight.");
    }
}
