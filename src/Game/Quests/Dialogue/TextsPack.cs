namespace Quorzel;

/// <summary>A dialogue's own screens, in order.</summary>
public sealed class TextsPack
{
    public DialogueText[] texts = [];
}
