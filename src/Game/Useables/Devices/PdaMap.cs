/*
 * Turns world positions into offsets on a scrolling picture. PlaceOf uses the current
 * UnitsPerMetre, so a change of zoom must be followed by Spread for the sizes and PlacePoints for
 * the marks. The pda calls MarkPlayer at each tick and MarkPoints when markers change, and
 * CenterOnPlayer scrolls to the offset that MarkPlayer set last.
 */
namespace Quorzel;

/// <summary>The map page of the PDA. Zooming spreads the picture and the marks on it, which keep their size.</summary>
internal sealed class PdaMap
{
    // Tenths of a canvas unit to the metre.
    private const int LeastZoom = 2;
    private const int MostZoom = 8;

    private readonly ZizarovuPanel page;
    private readonly ScrollView scroll;
    private readonly Box content;
    private readonly Box picture;
    private readonly Box playerMark;
    private readonly Vector3 compensation = Maps.getCompensation(Level.Info?.name);
    private int zoom = 6;

    public PdaMap(ZizarovuPanel page)
    {
        this.page = page;
        (scroll, content) = (
            page.Widget<ScrollView>(ThingPanels.Map.MapScroll),
            page.Widget<Box>(ThingPanels.Map.MapContent)
        );
        (picture, playerMark) = (
            page.Widget<Box>(ThingPanels.Map.MapPicture),
            page.Widget<Box>(ThingPanels.Map.PlayerMark)
        );
        page.Bind(ThingPanels.Map.PlayerButton, null, CenterOnPlayer);
        page.Bind(ThingPanels.Map.MinusButton, null, () => Zoom(-1));
        page.Bind(ThingPanels.Map.PlusButton, null, () => Zoom(1));
        Spread();
    }

    /// <summary>
    /// A zoom of 6 gives 0.6 units to the metre; the limits give 0.2 and 0.8.
    /// </summary>
    private float UnitsPerMetre => zoom / 10f;

    public void MarkPlayer(Transform player)
    {
        playerMark.Offset = PlaceOf(player.Position);
        playerMark.Rotation = player.Euler.Y;
    }

    public void MarkPoints()
    {
        foreach (var marker in MarkersManager.markers)
        {
            // Points of type Marker, and those whose target is gone, get no new row and no turning
            // here.
            if (marker.markerType == MarkerType.Marker || !marker.targetObject.Exists())
                continue;

            if (marker.pointUI.Exists())
                UpdateMarker(marker);
            else
                marker.pointUI = AddMarker(marker);
        }
        // Comes after the loop, so that rows made just now are placed too.
        PlacePoints();
    }

    public void CenterOnPlayer() => CenterToItem(playerMark.Offset);

    /// <summary>From the middle of the picture, where north is up.</summary>
    private Vector2 PlaceOf(Vector3 position) =>
        new Vector2(position.X - compensation.X, compensation.Z - position.Z) * UnitsPerMetre;

    /// <summary>
    /// The first term is the offset that shows the middle of the content: 1000 units of content in
    /// a view of 400 give 300. The place is measured from that middle, so it is simply added.
    /// </summary>
    private void CenterToItem(Vector2 place) => scroll.Offset = (content.Size - scroll.Box.Size) / 2f + place;

    private Entity AddMarker(MarkerObject marker)
    {
        var point = page.Spawn(ThingPanels.Map.ItemRow, content.Entity);
        point.FindBelow<Picture>()!.Texture = Content.Load<Texture>(marker.icon);
        point.FindBelow<Label>()!.Text = marker.name;
        return point;
    }

    private static void UpdateMarker(MarkerObject marker) =>
        marker.pointUI!.Get<Box>().Rotation = marker.targetObject!.Transform.Euler.Y;

    private void PlacePoints()
    {
        foreach (var marker in MarkersManager.markers)
        {
            if (marker.pointUI.Exists() && marker.targetObject.Exists())
                marker.pointUI.Get<Box>().Offset = PlaceOf(marker.targetObject.Transform.Position);
        }
    }

    /// <summary>What is in the middle of the view stays there.</summary>
    private void Zoom(int steps)
    {
        // Reverses CenterToItem at the old scale to get metres from the middle, so it must run
        // before zoom changes.
        var middle = (scroll.Offset - (content.Size - scroll.Box.Size) / 2f) / UnitsPerMetre;
        zoom = Math.Clamp(zoom + steps, LeastZoom, MostZoom);
        Spread();
        // The player's mark is not among these points; it moves to the new scale with the next
        // MarkPlayer.
        PlacePoints();
        CenterToItem(middle * UnitsPerMetre);
    }

    private void Spread()
    {
        picture.Size = new Vector2(MapPicture.SideMetres * UnitsPerMetre);
        // Content at least as large as the view keeps the surplus in CenterToItem from falling
        // below zero.
        content.Size = Vector2.Max(new Vector2(Level.size * UnitsPerMetre), scroll.Box.Size);
    }
}
