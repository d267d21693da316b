namespace Quorzel.Engine.Assets;

/// <summary>The current stage's <see cref="ContentCatalog"/>.</summary>
public static class Content
{
    public static ContentCatalog Catalog => Stage.Current.Content;

    public static Palette Palette => Catalog.Palette;

    /// <summary>The check for a path that comes from a peer or a file, or for a resource that is optional.</summary>
    public static bool Has<T>(string path) => Catalog.Has<T>(path);

    /// <inheritdoc cref="ContentCatalog.Get{T}"/>
    public static T Get<T>(string path) => Catalog.Get<T>(path);

    /// <inheritdoc cref="ContentCatalog.Load{T}"/>
    public static T? Load<T>(string path)
        where T : class => Catalog.Load<T>(path);

    /// <inheritdoc cref="ContentCatalog.Table{T}"/>
    public static T Table<T>(string path) => Catalog.Table<T>(path);

    /// <inheritdoc cref="ContentCatalog.Table{T}()"/>
    public static T Table<T>() => Catalog.Table<T>();

    /// <inheritdoc cref="ContentCheck.SettingsOf{TComponent}"/>
    public static IEnumerable<ContentSetting> SettingsOf<TComponent>(params string[] members)
        where TComponent : Component => new ContentCheck(Catalog).SettingsOf<TComponent>(members);

    /// <inheritdoc cref="ContentCheck.EntrySettingsOf{T}"/>
    public static IEnumerable<ContentSetting> EntrySettingsOf<T>(params string[] keys) =>
        new ContentCheck(Catalog).EntrySettingsOf<T>(keys);

    /// <inheritdoc cref="Template.Instantiate(Entity?, Action{Entity}?)"/>
    public static Entity Instantiate(string path, Entity? parent = null, Action<Entity>? setUp = null) =>
        Get<Template>(path).Instantiate(parent, setUp);

    /// <inheritdoc cref="Template.Instantiate(Vector3, Quaternion, Entity?)"/>
    public static Entity Instantiate(string path, Vector3 position, Quaternion rotation, Entity? parent = null) =>
        Get<Template>(path).Instantiate(position, rotation, parent);
}
