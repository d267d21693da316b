namespace Quorzel;

/// <summary>One good of the trade window, on offer or in the basket; a click moves it to the other list.</summary>
public sealed class TradeSlot : Component
{
    public required Picture icon;
    public required Label title;
    public required Label amount;
    public required Picture stateIcon;

    /// <summary>Set anew whenever the row shows another good, since rows are used again.</summary>
    private Action? click;

    public void Show(ClientItem good, Action clicked)
    {
        click = clicked;
        icon.SetImage(ItemSheet.IconOf(good.id));
        title.Text = ItemName.getName(good.id);
        amount.Text = $"x{good.amount}";
        stateIcon.SetImage(ItemState.GetStateIcon(good.state));
    }

    protected override void OnCreate() => Get<Button>().Clicked += () => click?.Invoke();
}
