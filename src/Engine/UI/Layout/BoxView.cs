namespace Quorzel.Engine.UI;

/// <summary>What a box inherits from those above it.</summary>
/// <param name="Scale">Pixels to a canvas unit.</param>
/// <param name="Warp">Turning and scaling, from pixels to pixels.</param>
/// <param name="Clip">In pixels.</param>
internal readonly record struct BoxView(
    float Scale,
    Matrix3x2 Warp,
    Rect Clip,
    float Alpha,
    bool IsInteractable,
    bool BlocksPointer
)
{
    public static BoxView Root(float scale) => new(scale, Matrix3x2.Identity, Rect.Everything, 1f, true, true);

    /// <summary>The view of a box directly below the one that has this view.</summary>
    public BoxView For(Box box)
    {
        var view = box.OnTop ? this with { Clip = Rect.Everything } : this;
        var center = box.Rect.Center * Scale;
        if (box.Rotation != 0f || box.Scale != 1f)
        {
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(box.Rotation), center);
            view = view with { Warp = Matrix3x2.CreateScale(box.Scale, center) * turn * Warp };
        }
        if (box.Clips)
        {
            var area = Rect.Around(Vector2.Transform(center, view.Warp), box.Rect.Size * Scale);
            view = view with { Clip = view.Clip.Overlap(area.Rounded()) };
        }
        foreach (var widget in box.Widgets)
            view = view with { Alpha = view.Alpha * widget.Opacity };
        if (box.Group is not { } group)
            return view;

        return view with
        {
            Alpha = view.Alpha * group.Alpha,
            IsInteractable = IsInteractable && group.Interactable,
            BlocksPointer = BlocksPointer && group.BlocksPointer,
        };
    }
}
