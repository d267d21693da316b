namespace Quorzel.Engine.Assets;

/// <summary>
/// Teaches the catalogue one kind of resource. Subclasses are found by themselves in the engine and in every assembly
/// given to <see cref="ContentCatalog.AddAssembly"/>.
/// </summary>
public abstract class ResourceKind
{
    public abstract Type ResourceType { get; }

    /// <summary>The folders below the content folder whose YAML files hold its entries.</summary>
    public abstract string[] Folders { get; }

    /// <summary>Whether a loaded resource never changes, so that all stages of the process can use the same one.</summary>
    public virtual bool IsImmutable => false;

    internal abstract object LoadObject(ContentNode definition, ContentCatalog catalog);
}

public abstract class ResourceKind<T> : ResourceKind
    where T : class
{
    public sealed override Type ResourceType => typeof(T);

    /// <summary>Throws <see cref="ContentNode.Fault"/> for what is wrong. Inheritance and parameters are already applied.</summary>
    protected abstract T Load(ContentNode definition, ContentCatalog catalog);

    internal sealed override object LoadObject(ContentNode definition, ContentCatalog catalog) =>
        Load(definition, catalog);
}
