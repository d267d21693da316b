namespace Quorzel;

/// <summary>
/// Paints the icons of items from their models, each when it is first shown. All of them would take 80 MB, so only the
/// newest are kept, and those that something still shows.
/// </summary>
public sealed class ItemIcons : StageSystem
{
    public const string Folder = "Textures/Items/";

    private const int SquarePixels = 160;
    private const int PixelsPerCell = 80;
    private const int MostPixels = 560;
    private const int NewestKept = 48;

    /// <summary>A model counts as long, or as flat, when one of its sides is so many times another.</summary>
    private const float Slenderness = 2.2f;

    private static readonly Quaternion FromAhead = Rotations.Euler(14f, -160f, 0f);
    private static readonly Quaternion FromAbove = Rotations.Euler(52f, -118f, 0f);

    private readonly Dictionary<(int Id, bool IsSquare), WeakReference<Texture>> painted = [];
    private readonly Queue<Texture> newest = new();

    /// <summary>The icon behind "Textures/Items/ID", in which a long item lies aslant.</summary>
    public static Texture Square(int id) => Stage.Current.Get<ItemIcons>().Get(id, isSquare: true);

    /// <summary>In the shape of the item's footprint, with its long side along the footprint's.</summary>
    public static Texture InFootprint(int id) => Stage.Current.Get<ItemIcons>().Get(id, isSquare: false);

    internal static Texture? Named(string name) =>
        int.TryParse(name, out var id) && ItemSheet.Has(id) ? Square(id) : null;

    private static Texture Paint(int id, bool isSquare)
    {
        if (!Content.Has<Mesh>(ItemSheet.ModelOf(id)))
            return new Texture(1, 1);

        var mesh = Content.Get<Mesh>(ItemSheet.ModelOf(id));
        var cells = isSquare ? new Cells(1, 1) : ItemStackable.GetItemSize(id);
        var side = isSquare ? SquarePixels : Math.Min(PixelsPerCell, MostPixels / Math.Max(cells.Width, cells.Height));
        var view = ItemSheet.Find(id)?.View ?? ViewOf(mesh.Bounds.Size);
        view *= Rotations.Euler(0f, 0f, RollFor(mesh, view, cells));

        var icon = ModelPainter.Paint(mesh, cells.Width * side, cells.Height * side, view);
        icon.Repeats = false;
        return icon;
    }

    /// <summary>Looks at the model's broadest side.</summary>
    private static Quaternion ViewOf(Vector3 size)
    {
        if (size.Y * Slenderness < MathF.Min(size.X, size.Z))
            return FromAbove;
        if (size.X * Slenderness < size.Z)
            return ModelPainter.SideView;
        return size.Z * Slenderness < size.X ? FromAhead : ModelPainter.CornerView;
    }

    /// <summary>The degrees by which the camera rolls, so that a long model fills the cells.</summary>
    private static float RollFor(Mesh mesh, Quaternion view, Cells cells)
    {
        var toView = view.Inverted();
        var seen = mesh
            .Vertices.ToArray()
            .Aggregate(Bounds.Empty, (all, vertex) => all.Including(toView.Rotate(vertex.Position)))
            .Size;
        var (isWide, isTall) = (seen.X > seen.Y * Slenderness, seen.Y > seen.X * Slenderness);
        if (cells.Width == cells.Height)
            return isWide ? -35f
                : isTall && seen.Y > seen.X * Slenderness * 2f ? 45f
                : 0f;
        if (cells.Width > cells.Height)
            return isTall ? 90f : 0f;
        return isWide ? -90f : 0f;
    }

    private Texture Get(int id, bool isSquare)
    {
        if (painted.TryGetValue((id, isSquare), out var known) && known.TryGetTarget(out var icon))
            return icon;

        icon = Paint(id, isSquare);
        painted[(id, isSquare)] = new WeakReference<Texture>(icon);
        newest.Enqueue(icon);
        if (newest.Count > NewestKept)
            newest.Dequeue();
        return icon;
    }
}
