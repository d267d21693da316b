namespace Quorzel;

/// <summary>A screen and a choice that are added to every dialogue that the text names.</summary>
public sealed class SpecialText
{
    /// <summary>The ids of the dialogues it joins, separated by commas and compared exactly.</summary>
    public string id = "";

    /// <summary>It also joins the dialogue of every random name of the level.</summary>
    public bool includeRandomNpc;

    /// <summary>The screen on which <see cref="choiceText"/> is offered.</summary>
    public string textId = "";

    public Choice? choiceText = new();

    /// <summary>Appended to the screens of every dialogue it joins, so that redirects reach it.</summary>
    public DialogueText? dialogueText = new();

    public bool Targets(string dialogueId) => TimesNaming(dialogueId) > 0;

    /// <summary>
    /// A list that names a dialogue twice adds its screen to it twice. The random names join the list as one more entry,
    /// and their own leading comma leaves an empty name between, which the dialogue of a nameless person answers to.
    /// </summary>
    public int TimesNaming(string dialogueId)
    {
        var targets = includeRandomNpc ? id + "," + DialoguesManager.GetAllRandomNpc() : id;
        return targets.Split(',').Count(piece => piece == dialogueId);
    }
}
