namespace Quorzel.Engine.UI;

/// <summary>What a control has to say for itself; the game decides how each sounds.</summary>
public enum Feedback
{
    Hover,
    Click,
    Slide,
}
