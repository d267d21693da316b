namespace Quorzel;

/// <summary>A group answers the pointer, or stops doing so, at once; only its alpha takes time.</summary>
public static class CanvasGroupExtensions
{
    public static void Show(this CanvasGroup group) => group.Switch(isShown: true).Alpha = 1f;

    public static void Hide(this CanvasGroup group) => group.Switch(isShown: false).Alpha = 0f;

    public static void Show(this CanvasGroup group, float duration) => group.Switch(isShown: true).FadeTo(1f, duration);

    public static void Hide(this CanvasGroup group, float duration) =>
        group.Switch(isShown: false).FadeTo(0f, duration);

    private static CanvasGroup Switch(this CanvasGroup group, bool isShown)
    {
        group.Interactable = group.BlocksPointer = isShown;
        return group;
    }
}
