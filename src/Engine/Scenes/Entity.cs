namespace Quorzel.Engine.Scenes;

/// <summary>A named thing in the scene, with a pose, ordered children and ordered components.</summary>
public sealed class Entity : SceneNode
{
    public const string NoTag = "Untagged";

    private readonly List<Entity> children = [];
    private readonly List<Component> components = [];
    private bool isDying;

    /// <summary>An empty entity at its parent's origin.</summary>
    public Entity(string name, Entity? parent = null, bool isActive = true)
    {
        Stage = Stage.Current;
        Name = name;
        Transform = new Transform(this);
        Attach(parent);
        IsActive = isActive;
    }

    internal event Action? LayerChanged;

    public string Name { get; set; }
    public string Tag { get; set; } = NoTag;

    /// <summary>0..31: what cameras see and what physics queries hit.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            LayerChanged?.Invoke();
        }
    }

    public Transform Transform { get; }
    public Entity? Parent { get; private set; }
    public Entity Root => Parent?.Root ?? this;
    public IReadOnlyList<Entity> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The resource path of the template that it was made from, on a template's root and on a child that has a base.</summary>
    public string? TemplatePath { get; internal set; }

    /// <summary>A root entity with this set stays when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>Its own switch; see <see cref="IsActiveInHierarchy"/>.</summary>
    public bool IsActive
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Its place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Stage.Scene.HierarchyVersion++;
        }
    }

    internal Stage Stage { get; }

    private List<Entity> Siblings => Parent?.children ?? Stage.Scene.RootList;

    /// <param name="setUp">Sets the component's fields before its <c>OnCreate</c>.</param>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = new T();
        setUp?.Invoke(component);
        Add(component);
        return component;
    }

    public Component Add(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Entity = this;
        components.Add(component);
        component.Reconcile();
        return component;
    }

    /// <summary>The first component of that type, which has to be there.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The first component of that type, if there is one.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The entity at a path such as "body/spine" or "../model", which has to be there.</summary>
    public Entity Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"{this} has no child '{path}'.");

    /// <summary>The entity at a path such as "body/spine" or "../model", active or not, if there is one.</summary>
    public Entity? FindChild(string path)
    {
        var entity = this;
        foreach (var range in path.AsSpan().Split('/'))
            entity = entity?.Step(path.AsSpan(range));
        return entity;
    }

    public void SetParent(Entity? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || isDying)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{this} cannot become a child of itself.");

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Siblings.Remove(this);
        Attach(parent);
        Transform.Invalidate();
        if (keepWorldPose)
        {
            Transform.SetPose(position, rotation);
            Transform.Scale = scale;
        }
        RefreshActivity();
    }

    /// <summary>Whether this is the given entity or lies below it.</summary>
    public bool IsWithin(Entity ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void DestroyAfter(float seconds) => Add<DelayedDestruction>().After(seconds, Destroy);

    public override void DestroyNow()
    {
        if (isDying)
            return;

        Die();
        Siblings.Remove(this);
        Bury();
        Stage.Scene.HierarchyVersion++;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Runs the destroy callbacks of the whole subtree, which stays readable until <see cref="Bury"/>.</summary>
    internal void Die()
    {
        isDying = true;
        foreach (var component in components.ToArray())
            component.Die();
        foreach (var child in children.ToArray())
            child.Die();
    }

    internal void Bury()
    {
        // What a destroy callback has added meanwhile dies too.
        for (var i = 0; i < components.Count; i++)
            components[i].Die();
        IsDestroyed = isDying = true;
        IsActiveInHierarchy = false;
        components.ForEach(static component => component.Bury());
        foreach (var child in children.ToArray())
            child.Bury();

        if (Stage.Scene.IsUnloading)
            CutOff();
    }

    /// <summary>Or one stale reference, to a pebble or to the root, would keep a whole level in memory.</summary>
    private void CutOff()
    {
        children.Clear();
        if (Parent is { IsDestroyed: true })
            Parent = null;
    }

    private Entity? Step(ReadOnlySpan<char> name)
    {
        if (name is "" or ".")
            return this;
        if (name is "..")
            return Parent;

        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return child;
        }
        return null;
    }

    private void Attach(Entity? parent)
    {
        ObjectDisposedException.ThrowIf(parent is { IsDestroyed: true }, parent!);
        Parent = parent;
        Siblings.Add(this);
        Stage.Scene.HierarchyVersion++;
    }

    private bool ShouldBeActive => IsActive && !IsDestroyed && Parent?.IsActiveInHierarchy != false;

    /// <summary>Switches the whole subtree before the first callback runs, since a callback may change the tree.</summary>
    private void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        var affected = new List<Component>();
        SwitchActivity(affected);
        affected.ForEach(static component => component.Reconcile());
    }

    private void SwitchActivity(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.SwitchActivity(affected);
    }

    private sealed class DelayedDestruction : Component;
}
