namespace Quorzel;

/// <summary>Translates the texts that content has written into the labels below it, before any screen writes its own.</summary>
public sealed class TranslatedCaptions : Component
{
    protected override void OnCreate()
    {
        foreach (var label in Entity.AllBelow<Label>().Where(label => label.Text.Length > 0))
            TranslationManager.Translate(label);
    }
}
