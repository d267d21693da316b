namespace Quorzel.Engine.UI;

/// <summary>A button that shows one of its options, and opens a list of them all.</summary>
public sealed class Dropdown : Button
{
    /// <summary>By the pointer or by code.</summary>
    public event Action<int>? Changed;

    public List<string> Options { get; set; } = [];

    /// <summary>The position of the chosen option.</summary>
    public int Value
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

    /// <summary>The chosen option; empty when there is none.</summary>
    public string Text => Value >= 0 && Value < Options.Count ? Options[Value] : "";

    public Label Caption { get; set; } = null!;

    /// <summary>What the caption says while no option is chosen.</summary>
    public string Blank { get; set; } = "";

    /// <summary>Is active while the list is open.</summary>
    public Entity Popup { get; set; } = null!;

    /// <summary>Gets one <see cref="Row"/>, a button with a label, for each option.</summary>
    public Entity Rows { get; set; } = null!;
    public Template Row { get; set; } = null!;

    private protected override bool IsMarked => Popup.IsActive;

    internal override void Prepare() => Caption.Text = Text is "" ? Blank : Text;

    protected internal override void OnFrame()
    {
        base.OnFrame();
        var isDismissed = Keyboard.FirstDown != Key.None && (!IsHovered || Keyboard.FirstDown == Key.Escape);
        if (isDismissed || !IsUsable)
            Popup.IsActive = false;
    }

    private protected override void OnClick()
    {
        Popup.IsActive = !Popup.IsActive;
        if (!Popup.IsActive)
            return;

        Rows.DestroyChildren();
        for (var index = 0; index < Options.Count; index++)
            AddRow(index);
    }

    private void AddRow(int index)
    {
        var row = Row.Instantiate(Rows);
        row.FindBelow<Label>()!.Text = Options[index];
        row.Get<Button>().IsSelected = index == Value;
        row.Get<Button>().Clicked += () =>
        {
            Popup.IsActive = false;
            Value = index;
        };
    }
}
