namespace Quorzel;

/// <summary>A screen of a dialogue, as redirects and special texts find it.</summary>
public class DialogueForm
{
    /// <summary>Unique within its dialogue.</summary>
    public string id = "";

    /// <summary>The speaker's line; null writes nothing.</summary>
    public string? text;
}
