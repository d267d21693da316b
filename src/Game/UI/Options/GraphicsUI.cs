namespace Quorzel;

// TODO(ui): the controls, once GraphicsSettings exists.
public sealed class GraphicsUI
{
    private static ZizarovuPanel container = null!;

    public GraphicsUI()
    {
        container = ZizarovuManager.Require("Graphics_Panel");
        container.Bind(
            "Back_Button",
            Texts.LABEL_BACK,
            () =>
            {
                close();
                OptionControls.Leave();
            }
        );
    }

    public static event Action<int>? onShadowUpdate
    {
        add { }
        remove { }
    }

    public static float lastRes { get; set; } = float.MaxValue;

    public static void open() => container.Open();

    public static void close() => container.Hide();

    public static void load() { }
}
