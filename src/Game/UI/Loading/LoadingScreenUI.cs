/*
 * Keeps the most recently created loading panel in Instance, hidden at first, so that the static
 * SetCanvasState can show or hide it; without an Instance the call does nothing.
 */
namespace Quorzel;

/// <summary>The loading panel itself.</summary>
public sealed class LoadingScreenUI : Component
{
    private ZizarovuPanel m_CanvasGroup = null!;

    public static LoadingScreenUI? Instance { get; private set; }

    /// <param name="isGold">Has no effect.</param>
    public static void SetCanvasState(bool state, bool isGold) => Instance.OrNull()?.m_CanvasGroup.SetShown(state);

    protected override void OnCreate()
    {
        Instance = this;
        m_CanvasGroup = Get<ZizarovuPanel>();
        m_CanvasGroup.Hide();
    }
}
