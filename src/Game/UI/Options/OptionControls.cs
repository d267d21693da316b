namespace Quorzel;

/// <summary>The controls of an options screen, whose captions tell the state of what they change.</summary>
internal sealed class OptionControls(ZizarovuPanel panel)
{
    private readonly List<(Component Control, Func<string> Caption)> controls = [];

    /// <summary>Goes back to where an options screen was opened from.</summary>
    public static void Leave()
    {
        if (Level.root.Exists())
            PauseUI.closeMini();
        else
            ConfigureUI.open();
    }

    public Button AddButton(string key, GuiDelegate used, Func<string> caption)
    {
        var button = panel.Bind(key, caption(), used);
        button.Clicked += Relabel;
        controls.Add((button, caption));
        return button;
    }

    public void AddSlider(string key, float value, Action<float> used, Func<string> caption)
    {
        var slider = panel.Widget<Slider>(key);
        slider.Value = value;
        slider.SetCaption(caption());
        slider.Changed += used;
        slider.Changed += _ => Relabel();
        controls.Add((slider, caption));
    }

    public void Relabel() => controls.ForEach(each => each.Control.SetCaption(each.Caption()));

    /// <summary>Rounded down, but not by the error of a float: 0.29 is 29.</summary>
    public static int Percent(float share) => (int)MathF.Floor(share * 100f + 0.001f);
}
