/*
 * Checks which button a click reaches while the mouse is locked. The constructor leaves the
 * pointer at (100, 100), over corner, before it locks the mouse, so a click that still used the
 * old position would be recorded as corner. With PointsAtCentreWhileLocked the click has to reach
 * middle, and without it no button at all.
 */
namespace Quorzel.Engine.Tests.UI;

public sealed class LockedPointerTests : IDisposable
{
    private const string Panels = """
        sights:
          components: { Canvas: {} }
          children:
            middle: { components: { Box: { anchor: Center, size: [40, 40] }, Button: {} } }
            corner: { components: { Box: { anchor: TopLeft, size: [200, 200] }, Button: {} } }
        """;

    private readonly TestStage test = new(("panels/sights.yaml", Panels));
    private readonly List<string> clicks = [];

    public LockedPointerTests()
    {
        foreach (var button in Content.Instantiate("sights").AllBelow<Button>())
            button.Clicked += () => clicks.Add(button.Entity.Name);
        Input.MovePointer(new Vector2(100, 100));
        test.Run();
        Mouse.IsLocked = true;
    }

    private InputSystem Input => test.Stage.Get<InputSystem>();

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "middle" })]
    public void A_locked_mouse_clicks_what_lies_under_the_middle_only_where_the_interface_is_pointed_at_from_there(
        bool pointsAtCentre,
        string[] clicked
    )
    {
        CanvasSystem.Current.PointsAtCentreWhileLocked = pointsAtCentre;

        Input.Tap(Key.Mouse0);
        // Two frames let both the press and the release of the tap be handled before clicks is
        // read.
        test.Run();
        test.Run();

        Assert.Equal(clicked, clicks);
    }
}
