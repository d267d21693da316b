using Quorzel.MobileController;

namespace Quorzel;

/// <summary>Binds keys to actions. The title and the pause menu each build it, and the last build counts.</summary>
public sealed class KeysUI
{
    public const int NoBinding = -1;

    /// <summary>In units of the canvas: with the keys listed, and with only the back and look buttons.</summary>
    private const float ListWidth = 1088f;
    private const float ToolsWidth = 480f;

    private static ZizarovuPanel container = null!;
    private static OptionControls? controls;
    private static Button[] buttons = [];

    public KeysUI()
    {
        container = ZizarovuManager.Require(OptionsPanels.Keys.Panel);
        container.visible = false;
        controls = new OptionControls(container);
        buttons = [.. Enumerable.Range(0, KeyAction.All.Length).Select(AddAction)];
        controls.AddButton(
            OptionsPanels.Keys.LookInvertButton,
            usedLookInvert,
            () => InputSettings.lookInvert ? Texts.LABEL_LOOK_INVERT_ON : Texts.LABEL_LOOK_INVERT_OFF
        );
        container.Bind(OptionsPanels.Keys.BackButton, Texts.LABEL_BACK, usedBack);
        binding = NoBinding;
        container.Object(OptionsPanels.Keys.Scroll).IsActive = Device.Current.IsDesktop;
    }

    /// <summary>The position of the action that waits for a key.</summary>
    public static int binding
    {
        get;
        set
        {
            field = value;
            controls?.Relabel();
            foreach (var (index, button) in buttons.Index())
                button.IsSelected = index == value;
        }
    } = NoBinding;

    private static bool IsPointerOnOwnButton =>
        CanvasSystem.Current.UnderPointer?.FindAbove<Button>()?.Entity.IsWithin(container.Entity) == true;

    /// <summary>In a game with touch controls, the screen also lets the player move and resize them.</summary>
    public static void open()
    {
        var controls = ControllerManager.Instance;
        controls?.EditMode(true);
        // The buttons being placed need the room, and a keyboard's keys can be bound from the title.
        var listsKeys = Device.Current.IsDesktop && controls is null;
        container.Object(OptionsPanels.Keys.Scroll).IsActive = listsKeys;
        container.Object(OptionsPanels.Keys.Note).IsActive = listsKeys;
        container.Object(OptionsPanels.Keys.Window).Get<Box>().Size = new Vector2(
            listsKeys ? ListWidth : ToolsWidth,
            0f
        );
        container.Open();
    }

    public static void close()
    {
        ControllerManager.Instance?.EditMode(false);
        binding = NoBinding;
        container.Hide();
    }

    /// <summary>While an action waits, gives it the key that went down in this frame; Escape leaves it with none.</summary>
    public static void CaptureKey()
    {
        if (binding != NoBinding && Keyboard.FirstDown != Key.None)
            bind(Keyboard.WentDown(Key.Escape) ? Key.None : Enum.GetValues<Key>().First(Keyboard.WentDown));
    }

    /// <summary>A click on one of the screen's buttons is meant for that button, and binds nothing.</summary>
    public static void bind(Key key)
    {
        if (key == Key.Mouse0 && IsPointerOnOwnButton)
            return;

        if (KeyAction.All.ElementAtOrDefault(binding) is { } action)
            action.Key() = key;
        binding = NoBinding;
        InputSettings.save();
    }

    public static void usedLookInvert(GuiFrame frame)
    {
        InputSettings.lookInvert = !InputSettings.lookInvert;
        InputSettings.save();
    }

    public static void usedBack(GuiFrame frame)
    {
        close();
        OptionControls.Leave();
    }

    private static Button AddAction(int index)
    {
        var action = KeyAction.All[index];
        return controls!.AddButton(
            action.Button,
            _ => binding = binding == index ? NoBinding : index,
            () => $"{action.Label()}: {(binding == index ? "?" : action.Key())}"
        );
    }
}
