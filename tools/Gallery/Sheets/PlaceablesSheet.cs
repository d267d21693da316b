/*
 * Photographs what can be built, barricaded or planted, followed by the usable props of the map.
 * Draw places one thing at a time in an empty scene, sets it going, lets a second pass, takes its
 * picture and destroys it, so that no two things share a picture.
 */
namespace Quorzel.Gallery;

public sealed class PlaceablesSheet : Sheet
{
    private const int Columns = 8;
    private const int Side = 240;

    public override string Name => "placeables";
    public override string Description => "every structure, barricade and crop, and the map's usable things";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio();
        var sheet = new ContactSheet(Columns);
        var paths = SpawnStructures
            .Templates.Names.Concat(SpawnBarricades.Templates.Names)
            .Concat(Content.Catalog.Paths<Template>("Level/props/").Where(IsUsable));
        // Filters are matched against the template's path, not against the caption in the cell.
        foreach (var path in paths.Where(path => IsWanted(path, filters)))
        {
            var placed = Content.Instantiate(path);
            // A template whose name is a number is an item, and the number finds its name in the
            // item table; a prop is captioned with its own name and turned half round.
            var isItem = int.TryParse(placed.Name, out var id);
            var caption = isItem ? $"{id} {ItemSheet.Rows[id].Name}" : placed.Name;
            BringToLife(placed);
            placed.Transform.Euler = new Vector3(0f, isItem ? 0f : 180f, 0f);
            studio.Run(1f);
            sheet.Add(caption, Photograph(placed, studio));
            placed.DestroyNow();
        }
        return sheet.Compose();
    }

    /// <summary>
    /// Components can only be examined on a built entity, so a sample is made and destroyed. They
    /// are looked for on the child "model" if there is one, otherwise on the root.
    /// </summary>
    private static bool IsUsable(string path)
    {
        var sample = Content.Get<Template>(path).Build(parent: null);
        var isUsable = (sample.FindChild("model") ?? sample).Components.Any(each => each is Interactable or SignNamer);
        sample.DestroyNow();
        return isUsable;
    }

    /// <summary>
    /// Each line acts only if the thing has that component. For a crop, the ripe mesh is looked up
    /// by the template's name, and only when a Harvest was found.
    /// </summary>
    private static void BringToLife(Entity placed)
    {
        placed.FindBelow<Campfire>()?.setState(true);
        placed.FindBelow<Lamp>()?.setLights(true);
        placed.Find<SignNamer>()?.texts.ForEach(label => label.Text = "Greyhollow");
        placed.FindBelow<Harvest>()?.Get<MeshRenderer>().Mesh = Content.Get<Mesh>($"Crops/{placed.Name}ripe");
    }

    private static Texture Photograph(Entity placed, Studio studio)
    {
        // Only the first mesh renderer found decides the framing.
        var bounds = placed.FindBelow<MeshRenderer>()!.WorldBounds;
        // The offset is about 1.7 times the diagonal of the bounds. From there a sphere around
        // them spans some 34 degrees, just inside the 36 of the view, whatever the size of the
        // thing.
        var from = bounds.Center + new Vector3(0.7f, 0.65f, -1.4f) * bounds.Size.Length();
        return studio.View(from, bounds.Center, Side, Side, fieldOfView: 36f);
    }
}
