using System.Reflection;

namespace Quorzel.Engine.Assets;

/// <summary>A stage's way to its content. A resource path ignores case, and never reaches the file system.</summary>
public sealed class ContentCatalog
{
    private readonly ContentLibrary library;
    private readonly Dictionary<Type, ResourceKind> kinds = [];
    private readonly Dictionary<string, List<Type>> componentTypes = [];
    private readonly Dictionary<(Type, object), object> loaded = [];
    private readonly Dictionary<(Type, string), object?> tables = [];
    private readonly Dictionary<Type, string> declaredTables = [];
    private readonly HashSet<(Type, object)> loading = [];
    private readonly List<(Type Type, string Folder, Func<string, object?> Make)> derived = [];

    internal ContentCatalog(ContentLibrary library)
    {
        this.library = library;
        Binder = new ContentBinder(this);
        AddAssembly(typeof(ContentCatalog).Assembly);
    }

    public ContentBinder Binder { get; }
    public Palette Palette => field ??= new Palette(this);

    /// <summary>The names by which content knows the layers.</summary>
    public Dictionary<string, int> LayerNames { get; } = [];

    /// <summary>The tags that content may use.</summary>
    public HashSet<string> TagNames { get; } = [Entity.NoTag];

    /// <summary>Makes the assembly's components and resource kinds known to content.</summary>
    public void AddAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(type => !type.IsAbstract && !type.IsGenericTypeDefinition))
        {
            if (type.IsSubclassOf(typeof(ResourceKind)) && Activator.CreateInstance(type) is ResourceKind kind)
                kinds[kind.ResourceType] = kind;
            else if (type.IsSubclassOf(typeof(Component)) && !componentTypes.TryAdd(type.Name, [type]))
                componentTypes[type.Name].Add(type);
            if (type.GetCustomAttribute<ContentTableAttribute>() is { } table)
                DeclareTable(type, table.Path);
        }
    }

    /// <summary>Binds the table at the path to the type, as <see cref="ContentTableAttribute"/> does; the content check binds it too.</summary>
    public void DeclareTable(Type type, string path) => declaredTables[type] = path;

    /// <summary>Lets code make the resources below a folder that have no entry, such as pictures of other resources.</summary>
    /// <param name="make">Gets the rest of the path, and gives null if there is no such resource. It keeps its own cache.</param>
    public void Derive<T>(string folder, Func<string, T?> make)
        where T : class => derived.Add((typeof(T), folder, make));

    public bool Has<T>(string path) =>
        library.EntriesOf(kinds[typeof(T)]).TryGetValue(path, out var entry)
            ? !IsAbstract(entry)
            : Derived(typeof(T), path) is not null;

    /// <summary>The paths of that kind which start with the prefix, in ordinal order.</summary>
    public IEnumerable<string> Paths<T>(string prefix = "") => Paths(kinds[typeof(T)], prefix);

    /// <summary>The paths of every kind.</summary>
    public IEnumerable<string> AllPaths() => kinds.Values.SelectMany(kind => Paths(kind, ""));

    /// <summary>Throws a <see cref="ContentException"/> when the resource is missing or faulty.</summary>
    public T Get<T>(string path) => (T)Get(kinds[typeof(T)], path);

    /// <summary>Logs an error and gives null when the resource is missing or faulty.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        try
        {
            return Get<T>(path);
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    /// <summary>A table, bound to the type once.</summary>
    public T Table<T>(string path) => (T)TableOf(typeof(T), path)!;

    /// <summary>The table that <see cref="ContentTableAttribute"/> names on the type, bound once.</summary>
    public T Table<T>() =>
        declaredTables.TryGetValue(typeof(T), out var path)
            ? Table<T>(path)
            : throw new ContentException($"Content: {typeof(T).Name} names no table");

    /// <summary>The paths of the plain files in a folder and below it, such as "maps".</summary>
    public IEnumerable<string> FilesIn(string folder) => library.FilesIn(folder);

    public byte[] ReadFile(string path) =>
        library.ReadFile(path) ?? throw new ContentException($"There is no file '{path}'.");

    /// <summary>Applies "base" and "with" of a map that stands inside an entry of the kind <typeparamref name="T"/>.</summary>
    public MapNode Expand<T>(MapNode map) => new Inheritance(library.EntriesOf(kinds[typeof(T)])).ExpandNested(map);

    /// <summary>Loads the resources whose paths start with the prefix, of the kinds that all stages share.</summary>
    internal void LoadShared(string prefix)
    {
        foreach (var kind in kinds.Values.Where(kind => kind.IsImmutable))
        {
            foreach (var path in Paths(kind, prefix))
                Get(kind, path);
        }
    }

    internal bool Knows(Type resourceType) => kinds.ContainsKey(resourceType);

    internal IEnumerable<ResourceKind> Kinds => kinds.Values;

    /// <summary>The types that name a table, and its path.</summary>
    internal IReadOnlyDictionary<Type, string> DeclaredTables => declaredTables;

    internal IReadOnlyDictionary<string, Lazy<ContentNode>> EntriesOf<T>() => library.EntriesOf(kinds[typeof(T)]);

    internal object? TableOf(Type type, string path)
    {
        if (!tables.TryGetValue((type, path), out var table))
            tables[(type, path)] = table = Binder.Bind(Get<Table>(path).Definition, type, owner: null);
        return table;
    }

    internal IEnumerable<string> Paths(ResourceKind kind, string prefix) =>
        library
            .EntriesOf(kind)
            .Where(entry =>
                entry.Key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && !IsAbstract(entry.Value)
            )
            .Select(entry => entry.Key)
            .Order(StringComparer.Ordinal);

    internal object Get(ResourceKind kind, string path)
    {
        if (!library.EntriesOf(kind).TryGetValue(path, out var entry) || IsAbstract(entry))
            return Derived(kind.ResourceType, path) ?? throw new ContentException($"Content: {Missing(kind, path)}");
        return Cached(kind, entry.Value, path);
    }

    /// <summary>A resource that a value names by its path, or defines in place.</summary>
    internal object Resolve(Type type, ContentNode node)
    {
        var kind = kinds[type];
        if (node is not TextNode { Text: var path })
            return Cached(kind, node, path: null);
        return library.EntriesOf(kind).ContainsKey(path)
            ? Get(kind, path)
            : Derived(type, path) ?? throw node.Fault(Missing(kind, path));
    }

    internal Type ComponentType(string name, ContentNode at)
    {
        var simpleName = name[(name.LastIndexOf('.') + 1)..];
        var matches = componentTypes
            .GetValueOrDefault(simpleName)
            ?.FindAll(type => name == simpleName || type.FullName == name);
        return matches switch
        {
            [var only] => only,
            [_, ..] => throw at.Fault($"write one of {string.Join(", ", matches)}"),
            _ => throw at.Fault("there is no such component"),
        };
    }

    private static string Missing(ResourceKind kind, string path) => $"there is no {kind.ResourceType.Name} '{path}'";

    private static bool IsAbstract(Lazy<ContentNode> entry)
    {
        try
        {
            return entry.Value is MapNode map && map["abstract"] is not null;
        }
        catch (ContentException)
        {
            // Loading it will report the fault.
            return false;
        }
    }

    private object? Derived(Type type, string path)
    {
        foreach (var (madeType, folder, make) in derived)
        {
            if (madeType == type && path.StartsWith(folder, StringComparison.OrdinalIgnoreCase))
                return make(path[folder.Length..]);
        }
        return null;
    }

    private object Cached(ResourceKind kind, ContentNode definition, string? path)
    {
        var key = (kind.ResourceType, (object)definition);
        IDictionary<(Type, object), object> cache = kind.IsImmutable && path is not null ? library.Shared : loaded;
        if (cache.TryGetValue(key, out var resource))
            return resource;
        if (!loading.Add(key))
            throw definition.Fault("the resource refers to itself");

        try
        {
            var inheritance = new Inheritance(library.EntriesOf(kind));
            var expanded =
                path is null && definition is MapNode map
                    ? inheritance.ExpandNested(map)
                    : inheritance.ExpandEntry(definition);
            resource = kind.LoadObject(expanded, this);

            // Another thread may have made it meanwhile, and everyone must get the same one.
            return cache == library.Shared ? library.Shared.GetOrAdd(key, resource) : cache[key] = resource;
        }
        finally
        {
            loading.Remove(key);
        }
    }
}
