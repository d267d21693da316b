namespace Quorzel;

/// <summary>Lets the panels above find this entity.</summary>
public sealed class ComponentUI : Component, IZizarovuComponent
{
    /// <summary>The entity's name when empty.</summary>
    public string key = "";

    /// <summary>Leaves the entity's canvas group as it was authored, which is otherwise shown at once.</summary>
    public bool hideOnStart;

    public string GetKey() => key.Length > 0 ? key : Entity.Name;

    public Component GetData() => this;

    protected override void OnCreate()
    {
        if (!hideOnStart)
            Find<CanvasGroup>()?.Show();
    }
}
