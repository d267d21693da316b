namespace Quorzel;

/// <summary>
/// Lends out the widgets behind <see cref="GuiRender"/>. The nth call of a frame gets the same widget as the nth call of the
/// frame before, which is how a widget keeps its press or its caret; those not asked for go.
/// </summary>
public sealed class GuiSkin : Component
{
    public Dictionary<string, Template> looks = [];

    private readonly List<(string Look, Entity Widget)> lent = [];
    private readonly HashSet<Entity> touched = [];
    private int used;

    public float PixelsPerUnit => Get<Canvas>().Scale;

    /// <param name="area">In pixels.</param>
    public Entity Borrow(string look, Rect area)
    {
        if (used < lent.Count && lent[used].Look != look)
            DropUnused();
        if (used == lent.Count)
            lent.Add((look, Make(look)));

        var widget = lent[used++].Widget;
        var (box, units) = (widget.GetOrAdd<Box>(), area.Scaled(1f / PixelsPerUnit));
        (box.Anchor, box.Offset, box.Size) = (Anchor.TopLeft, units.Corner, units.Size);
        return widget;
    }

    /// <summary>Whether the widget was clicked or edited since this was last asked.</summary>
    public bool WasTouched(Entity widget) => touched.Remove(widget);

    protected override void OnEndOfFrame()
    {
        DropUnused();
        used = 0;
    }

    private Entity Make(string look)
    {
        var widget = looks[look].Instantiate(Entity);
        widget.Find<Button>()?.Clicked += () => touched.Add(widget);
        widget.Find<TextField>()?.Changed += _ => touched.Add(widget);
        return widget;
    }

    private void DropUnused()
    {
        foreach (var (_, widget) in lent.Skip(used))
        {
            touched.Remove(widget);
            widget.Destroy();
        }
        lent.RemoveRange(used, lent.Count - used);
    }
}
