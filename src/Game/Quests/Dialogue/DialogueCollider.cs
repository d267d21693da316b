/*
 * On creation it looks for a DialogueTrigger from its own entity upwards, then leaves to it both
 * the hint and the start of the talk.
 */
namespace Quorzel;

/// <summary>The "Talk" of a person, on a collider of theirs. It goes when the person dies.</summary>
public sealed class DialogueCollider : Interactable
{
    private const float CheckSeconds = 1f;

    public DialogueTrigger? dialogueTrigger { get; private set; }

    public AI? ai { get; private set; }

    public override string hint() => dialogueTrigger?.ShouldOpen() == true ? "Talk" : "";

    /// <summary>
    /// StartDialogue asks ShouldOpen again, so a hint gone stale opens nothing.
    /// </summary>
    public override void trigger() => dialogueTrigger?.StartDialogue();

    protected override void OnCreate()
    {
        for (var entity = Entity; entity is not null && dialogueTrigger is null; entity = entity.Parent)
            dialogueTrigger = entity.Find<DialogueTrigger>();
        ai = dialogueTrigger?.Entity.Find<AI>();
    }

    protected override void OnStart() => Every(CheckSeconds, LeaveTheDead);

    private void LeaveTheDead()
    {
        // With no AI found the pattern fails, so the collider stays.
        if (ai is { dead: true })
            Destroy();
    }
}
