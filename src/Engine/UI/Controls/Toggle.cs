namespace Quorzel.Engine.UI;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    /// <summary>By a click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Is active while the toggle is on.</summary>
    public Entity? Mark { get; set; }

    internal override void Prepare() => Mark?.IsActive = IsOn;

    private protected override void OnClick() => IsOn = !IsOn;
}
