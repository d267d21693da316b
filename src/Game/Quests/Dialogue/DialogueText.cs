namespace Quorzel;

/// <summary>A screen with the player's answers to it.</summary>
public sealed class DialogueText : DialogueForm
{
    public List<Choice>? choices = [];
}
