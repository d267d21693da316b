using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>A thing of the level that a quest refers to: hidden until a quest that needs it is taken.</summary>
[Inspectable]
public sealed class QuestObject : Component, ILevelObjectPart
{
    public QuestObjectData data { get; set; } = new();

    /// <summary>Raised when the object is shown for a taken quest.</summary>
    public event Action? OnInitialized;

    public void Apply(SceneObject record)
    {
        data = record.questObjectData ?? new();
        InitializeObject();
    }

    public void Capture(SceneObject record) => record.questObjectData = data;

    public void InitializeObject()
    {
        if (!QuestManager.questObjects.Contains(this))
            QuestManager.questObjects.Add(this);
    }

    public void Initialize() => OnInitialized?.Invoke();

    /// <summary>The player has found it.</summary>
    public void Complete() => QuestInteract.Collect(data.id);

    protected override void OnDestroy() => QuestManager.questObjects.Remove(this);
}
