namespace Quorzel.Engine.UI;

/// <summary>Fades and disables its entity together with all below it.</summary>
public sealed class CanvasGroup : Component
{
    private Job? fade;
    private float alpha = 1f;

    /// <summary>Setting it ends a fade.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            fade?.Cancel();
            alpha = value;
        }
    }

    /// <summary>Whether its controls answer the pointer and the keyboard.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer reaches what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Neither seen nor usable, so not worth laying out.</summary>
    internal bool IsDormant => alpha <= 0f && !Interactable;

    /// <summary>Takes the place of a fade that is under way.</summary>
    public void FadeTo(float target, float seconds)
    {
        fade?.Cancel();
        var from = alpha;
        fade = Tween(seconds, progress => alpha = Scalar.Lerp(from, target, progress), Ease.Out);
    }
}
