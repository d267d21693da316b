namespace Quorzel.Engine.Scenes;

/// <summary>The entities of a stage. Loading a scene replaces all but the survivors.</summary>
public sealed class Scene
{
    private const string TemplateFolder = "Scenes/";

    private readonly Stage stage;
    private readonly Queue<SceneNode> doomed = new();
    private string? nextName;

    internal Scene(Stage stage) => this.stage = stage;

    /// <summary>Raised when a scene's entities have been created, before they start.</summary>
    public event Action? Loaded;

    public static Scene Current => Stage.Current.Scene;

    public string Name { get; private set; } = "";

    /// <summary>True while entities are being destroyed because their scene or the program ends.</summary>
    public bool IsUnloading { get; private set; }

    public IReadOnlyList<Entity> Roots => RootList;

    /// <summary>Changes whenever an entity is made, moved in the tree or destroyed.</summary>
    internal int HierarchyVersion { get; set; }
    internal List<Entity> RootList { get; } = [];

    /// <summary>At the end of this frame, the children of the template "Scenes/NAME" become the scene.</summary>
    public void Load(string name) => nextName = name;

    /// <summary>Every entity, active or not. It walks the whole scene, so it is not for every frame.</summary>
    public IEnumerable<Entity> AllEntities() => RootList.SelectMany(root => root.Subtree());

    /// <summary>The first active entity of that name, at the cost of <see cref="AllEntities"/>.</summary>
    public Entity? FindEntity(string name) =>
        AllEntities().FirstOrDefault(entity => entity.IsActiveInHierarchy && entity.Name == name);

    /// <summary>The components of that type on active entities, at the cost of <see cref="AllEntities"/>.</summary>
    public List<T> FindAll<T>() =>
        [
            .. AllEntities()
                .Where(entity => entity.IsActiveInHierarchy)
                .SelectMany(entity => entity.Components)
                .OfType<T>(),
        ];

    internal void DestroyLater(SceneNode node) => doomed.Enqueue(node);

    internal void EndFrame()
    {
        DestroyDoomed();
        if (nextName is not { } name)
            return;

        nextName = null;
        if (stage.Content.Load<Template>(TemplateFolder + name) is not { } template)
            return;

        Clear(keepSurvivors: true);
        Name = name;
        template.InstantiateAsScene();
        Log.Guard(Loaded);
    }

    /// <summary>All destroy callbacks run before anything reads as gone, so that one can save what another holds.</summary>
    internal void Clear(bool keepSurvivors)
    {
        IsUnloading = true;
        while (RootList.FindAll(root => !(keepSurvivors && root.SurvivesSceneLoad)) is { Count: > 0 } leaving)
        {
            leaving.ForEach(static root => root.Die());
            leaving.ForEach(static root => root.Bury());
            RootList.RemoveAll(static root => root.IsDestroyed);
            DestroyDoomed();
        }
        HierarchyVersion++;
        IsUnloading = false;
    }

    private void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
    }
}
