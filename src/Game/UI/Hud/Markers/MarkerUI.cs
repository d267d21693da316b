namespace Quorzel;

/// <summary>One marker on the screen: an icon over its target with a name and a distance, held inside the screen.</summary>
public sealed class MarkerUI : Component
{
    /// <summary>How quickly the marker catches up with where its target appears, per second.</summary>
    private const float FollowRate = 15f;

    public required Picture _icon;
    public required Label _name;
    public required Label _distance;

    private MarkerObject? marker;
    private Vector2? shownAt;

    public string Id => marker?.id ?? "";

    /// <summary>The marker's own target, which showing it again may change.</summary>
    public Entity? TargetObject => marker?.targetObject;

    public void Initialize(MarkerObject shown)
    {
        marker = shown;
        _icon.Texture = Content.Load<Texture>(shown.icon);
        _name.Text = shown.name;
        _name.Entity.IsActive = shown.name != "";
    }

    /// <summary>
    /// Where the marker's centre goes, in screen pixels: over the projected target, but a target behind the camera is put
    /// on the edge opposite its projection, and every place is held half the marker's size inside the screen.
    /// </summary>
    /// <param name="projected">The target's pixel, with its depth as z: negative behind the camera.</param>
    public static Vector2 Place(Vector3 projected, Vector2 size, Vector2 screen)
    {
        var half = size / 2f;
        var x = projected.X;
        if (projected.Z < 0f)
            x = x < (int)screen.X / 2 ? screen.X - half.X : half.X;
        return new Vector2(
            Math.Clamp(x, half.X, screen.X - half.X),
            Math.Clamp(projected.Y, half.Y, screen.Y - half.Y)
        );
    }

    /// <summary>Whole metres, a half going to the even neighbour.</summary>
    public static string DistanceText(float metres) => $"{(int)MathF.Round(metres)}m";

    /// <summary>After the frame's other work, so that the camera has moved already.</summary>
    protected override void OnLateFrame()
    {
        if (marker is null)
            return;
        if (!marker.targetObject.Exists() || Camera.Main is not { } camera)
        {
            MarkersManager.RemoveMarker(marker.id);
            return;
        }

        var target = marker.targetObject.Transform.Position;
        // The whole marker stays on the screen, so that its name and distance can be read at the edges too.
        var place = Place(camera.WorldToScreen(target), Get<Box>().ScreenRect.Size, Screen.Size);
        var step = Math.Clamp(Clock.RealDelta * FollowRate, 0f, 1f);
        shownAt = shownAt is { } was ? Vector2.Lerp(was, place, step) : place;
        Get<Box>().CenterOn(shownAt.Value);
        _distance.Text = DistanceText(Vector3.Distance(camera.Transform.Position, target));
    }
}
