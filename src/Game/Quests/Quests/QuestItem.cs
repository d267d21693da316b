/*
 * Lets the player pick up a level object: the quest object found at creation triggers a map marker
 * when shown, and pickup puts its id into the quest log.
 */
using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>A quest object that the player picks up; only this player's copy goes.</summary>
[Inspectable]
public sealed class QuestItem : Interactable, ILevelObjectPart
{
    private const string HandIcon = "textures/icons/hand";

    public QuestItemData itemData { get; set; } = new();

    public QuestObject? questObject { get; private set; }

    public void Apply(SceneObject record) => itemData = record.questItemData ?? new();

    public void Capture(SceneObject record) => record.questItemData = itemData;

    public override string hint() =>
        TranslationManager.Do(itemData.interactHint is "" ? "Take" : itemData.interactHint);

    public override void trigger()
    {
        // Collect saves the log with this id, and ignores an id already held.
        questObject?.Complete();
        Entity.Destroy();
    }

    protected override void OnCreate()
    {
        questObject = Entity.Find<QuestObject>();
        questObject?.OnInitialized += ShowMarker;
    }

    protected override void OnDestroy() => questObject?.OnInitialized -= ShowMarker;

    /// <summary>
    /// Runs only from questObject's event, hence non-null; Collect removes the marker by this same
    /// id.
    /// </summary>
    private void ShowMarker() =>
        MarkersManager.ShowMarker(questObject!.data.id, Entity, HandIcon, "", MarkerType.Point);
}
