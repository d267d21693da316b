/*
 * Holds resource paths of textures as static read-only values grouped by nested class, so that
 * callers name a field and the path text stands in one place.
 */
namespace Quorzel;

/// <summary>The pictures that code shows, apart from icons.</summary>
public static class Textures
{
    public static class Charts
    {
        public static readonly ResourcePath<Texture> Tamsk = new("Textures/Charts/tamsk");
    }

    public static class Edit
    {
        /// <summary>
        /// The path starts at Edit/, where the others here start at Textures/, so code must not
        /// assume one common prefix.
        /// </summary>
        public static readonly ResourcePath<Texture> Mask = new("Edit/Mask");
    }

    public static class Gui
    {
        public static readonly ResourcePath<Texture> Binoculars = new("Textures/Gui/binoculars");
        public static readonly ResourcePath<Texture> Cursor = new("Textures/Gui/cursor");
        public static readonly ResourcePath<Texture> CursorFree = new("Textures/Gui/cursorFree");
        public static readonly ResourcePath<Texture> GuiFlip = new("Textures/Gui/guiFlip");
        public static readonly ResourcePath<Texture> GuiImage = new("Textures/Gui/guiImage");
        public static readonly ResourcePath<Texture> Pixel = new("Textures/Gui/pixel");
    }
}
