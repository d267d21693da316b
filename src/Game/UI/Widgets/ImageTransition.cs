namespace Quorzel;

/// <summary>A slide show whose pictures fade into one another.</summary>
public sealed class ImageTransition : Component
{
    public Picture m_FirstImage = null!;

    /// <summary>Lies over the first, with a canvas group, and carries the previous picture while that fades.</summary>
    public Picture m_SecondImage = null!;

    /// <summary>Seconds for which each picture stays.</summary>
    public float m_Timer = 10f;

    public List<Texture> m_Sprites = [];

    public void TransitRandomImage()
    {
        const float FadeSeconds = 1f;
        var cover = m_SecondImage.Get<CanvasGroup>();
        m_SecondImage.Texture = m_FirstImage.Texture;
        m_FirstImage.Texture = Rng.Pick(m_Sprites);
        Tween(FadeSeconds, faded => cover.Alpha = 1f - faded, done: () => After(m_Timer, TransitRandomImage));
    }

    protected override void OnStart()
    {
        m_FirstImage.Texture = Rng.Pick(m_Sprites);
        After(m_Timer, TransitRandomImage);
    }
}
