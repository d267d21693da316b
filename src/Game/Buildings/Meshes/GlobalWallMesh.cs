namespace BuildingEngine;

/// <summary>The mesh objects that take a building's walls and floors, by storey and by mesh group.</summary>
public sealed class GlobalWallMesh(BuildingPlanner house)
{
    private const string CommonGroup = "global";

    /// <summary>A top face lies at the very top of its storey; lowered by this much, it is counted to it.</summary>
    private const float TopFaceDrop = 0.05f;

    public readonly OrderedDictionary<int, OrderedDictionary<string, List<ProceduralObject>>> WallMeshes = [];

    /// <summary>The group that takes new faces when the building separates its walls.</summary>
    public string UID { get; private set; } = CommonGroup;

    public IEnumerable<ProceduralObject> All =>
        WallMeshes.Values.SelectMany(groups => groups.Values).SelectMany(list => list);

    public void setUID(string uid) => UID = uid;

    public void resetUID() => UID = CommonGroup;

    public ProceduralObject Get(int storey) => getLatestPo(storey, house.seperateEachWall ? UID : CommonGroup);

    public ProceduralObject getLatestPo(int storey, string group) =>
        ObjectsOf(storey, group) is [.., { IsFull: false } latest] ? latest : addNewSubmesh(storey, group);

    public ProceduralObject addNewSubmesh(int storey, string group)
    {
        var objects = ObjectsOf(storey, group);
        var mesh = ProceduralObject.Create(house, $"subMesh_{group}_{objects.Count}", getHolder(storey));
        mesh.optimizeWallMode = true;
        mesh.setTextureMode(TEXTUREMODE.BOX, house.RealDimensionsVector);
        objects.Add(mesh);
        return mesh;
    }

    public Entity getHolder(int storey) => house.Holders.wallMeshHolder.Get(storey);

    /// <summary>Writes the panes that were held back, now joined, into the meshes.</summary>
    public void depileMeshPane()
    {
        var sides = All.SelectMany(mesh => mesh.MeshPaneList).SelectMany(list => list).ToList();
        var tops = All.SelectMany(mesh => mesh.topperMeshPaneList).ToList();
        sides.ForEach(pane => Write(pane, pane.first.Y));
        tops.ForEach(pane => Write(pane, pane.first.Y - TopFaceDrop));
        resetUID();
    }

    private void Write(MeshPane pane, float height)
    {
        setUID(pane.separationID);
        var mesh = Get(house.findFloor(height));
        mesh.optimizeWallMode = false;
        mesh.addPane(pane.first, pane.second, pane.third, pane.forth, pane.separationID, pane.invert, pane.textureID);
    }

    private List<ProceduralObject> ObjectsOf(int storey, string group)
    {
        if (!WallMeshes.TryGetValue(storey, out var groups))
            WallMeshes[storey] = groups = [];
        if (!groups.TryGetValue(group, out var objects))
            groups[group] = objects = [];
        return objects;
    }
}
