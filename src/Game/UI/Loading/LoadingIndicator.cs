namespace Quorzel;

/// <summary>Something that is shown, without a fade, while a request is under way.</summary>
public sealed class LoadingIndicator : Component
{
    public bool _isLoading { get; private set; }

    public void Show(bool state)
    {
        _isLoading = state;
        if (state)
            Get<CanvasGroup>().Show();
        else
            Get<CanvasGroup>().Hide();
    }

    /// <summary>The indicator does not turn.</summary>
    public void RotateWhenLoading() { }

    protected override void OnStart() => Show(false);
}
