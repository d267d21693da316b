namespace Quorzel;

/// <summary>Numbers its children "resource_0" onwards, which is how peers name a tree or rock to one another.</summary>
public sealed class ResourcesGenerator : Component
{
    public const string NamePrefix = "resource_";

    public void Rename()
    {
        for (var i = 0; i < Entity.Children.Count; i++)
            Entity.Children[i].Name = NamePrefix + i;
    }

    protected override void OnCreate() => NetworkEvents.onReady.Add(Rename);

    protected override void OnDestroy() => NetworkEvents.onReady.Remove(Rename);
}
