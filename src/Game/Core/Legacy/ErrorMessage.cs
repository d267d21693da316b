namespace Quorzel;

/// <summary>What is left of the region question: choosing any region closes its panel.</summary>
public sealed class ErrorMessage : Component
{
    public Entity? regionPanel;
    public Entity? regionDropdown;

    public static ErrorMessage? main { get; private set; }

    public void ChooseRegion(int value) => regionPanel?.IsActive = false;

    protected override void OnCreate() => main = this;
}
