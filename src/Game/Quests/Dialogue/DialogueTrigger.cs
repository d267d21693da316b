namespace Quorzel;

/// <summary>The dialogue that a person speaks, and the candidates it was picked from.</summary>
public sealed class DialogueTrigger : Component
{
    public Dialogue? dialogue { get; set; }
    public Dialogue[] Dialogues { get; set; } = [];
    public int DialogueIndex { get; set; }
}
