namespace Quorzel.MobileController;

/// <summary>Whether a touch control answers its fingers.</summary>
public enum State
{
    Interactable = 0,
    Un_Interactable = 1,
}
