namespace Quorzel;

/// <summary>
/// A rectangle in a tree that its owner draws anew every frame. No screen is built of these any more; each handler of a
/// screen is given an empty one.
/// </summary>
public class GuiFrame
{
    public GuiFrame? parent;

    /// <summary>Later ones are drawn over earlier ones.</summary>
    public List<GuiFrame> children = [];

    public Coord2 position;
    public Coord2 size;
    public bool visible = true;
    public string tooltip = "";

    /// <summary>Tints its body.</summary>
    public Color color = Color.White;

    /// <summary>The colour of its text.</summary>
    public Color paint = Color.White;

    private Coord2 oldPosition;
    private Coord2 oldSize;
    private Coord2 dirPosition;
    private Coord2 dirSize;
    private float lerpSpeed = 1f;
    private float step = 1f;
    private bool lerpVisible;

    /// <summary>In pixels of the screen.</summary>
    protected Rect Area => new(getPosition_x(), getPosition_y(), getSize_x(), getSize_y());

    public void addFrame(GuiFrame frame)
    {
        children.Add(frame);
        frame.parent = this;
    }

    public void removeFrame(GuiFrame frame)
    {
        frame.parent = null;
        children.Remove(frame);
    }

    public void remove() => parent?.removeFrame(this);

    /// <summary>The former children still name this frame as their parent.</summary>
    public void clearFrames() => children = [];

    public int getPosition_x() =>
        position.offset_x
        + (parent is null ? 0 : parent.getPosition_x() + (int)(position.scale_x * parent.getSize_x()));

    public int getPosition_y() =>
        position.offset_y
        + (parent is null ? 0 : parent.getPosition_y() + (int)(position.scale_y * parent.getSize_y()));

    public int getSize_x() => parent is null ? Screen.Width : size.offset_x + (int)(size.scale_x * parent.getSize_x());

    public int getSize_y() => parent is null ? Screen.Height : size.offset_y + (int)(size.scale_y * parent.getSize_y());

    /// <param name="speed">The share of the way that it glides in a second.</param>
    /// <param name="setLerpVisible">Hides the frame when it arrives.</param>
    public void lerp(Coord2 newTargetPosition, Coord2 newTargetSize, float speed, bool setLerpVisible = false)
    {
        (lerpSpeed, lerpVisible, step) = (speed, setLerpVisible, 0f);
        (oldPosition, oldSize) = (position, size);
        (dirPosition, dirSize) = (Add(newTargetPosition, position, -1f), Add(newTargetSize, size, -1f));
    }

    /// <summary>Advances the glide by one frame.</summary>
    public void update()
    {
        if (step >= 1f)
            return;

        step = MathF.Min(1f, step + Clock.Delta * lerpSpeed);
        visible &= !(lerpVisible && step >= 1f);
        (position, size) = (Add(oldPosition, dirPosition, step), Add(oldSize, dirSize, step));
    }

    public void drawChildren()
    {
        // A handler may add or remove frames meanwhile.
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].visible)
                children[i].drawFrame();
        }
    }

    public virtual void drawFrame() => update();

    private static Coord2 Add(Coord2 start, Coord2 change, float times) =>
        new(
            (int)(start.offset_x + times * change.offset_x),
            (int)(start.offset_y + times * change.offset_y),
            start.scale_x + times * change.scale_x,
            start.scale_y + times * change.scale_y
        );
}
