namespace Quorzel;

/// <summary>What every screen does with its panel. A key that the panel lacks is a fault, and throws.</summary>
public static class PanelExtensions
{
    public static Entity Object(this ZizarovuPanel panel, string key) =>
        panel.FindObject(key) ?? throw new InvalidOperationException($"{panel.GetKey()} has no '{key}'.");

    /// <summary>The first component of that type on the keyed entity or below it.</summary>
    public static T Widget<T>(this ZizarovuPanel panel, string key)
        where T : class =>
        panel.Object(key).FindBelow<T>()
        ?? throw new InvalidOperationException($"'{key}' of {panel.GetKey()} has no {typeof(T).Name}.");

    /// <summary>Makes a copy of one of the panel's templates.</summary>
    public static Entity Spawn(this ZizarovuPanel panel, string templateKey, Entity parent) =>
        panel.FindPrefab(templateKey)?.Instantiate(parent)
        ?? throw new InvalidOperationException($"{panel.GetKey()} has no template '{templateKey}'.");

    /// <param name="caption">Null leaves the button's text as it was authored.</param>
    public static Button Bind(this ZizarovuPanel panel, string key, string? caption, Action used)
    {
        var button = panel.Widget<Button>(key);
        if (caption is not null)
            button.SetCaption(caption);
        button.Clicked += used;
        return button;
    }

    /// <inheritdoc cref="Bind(ZizarovuPanel, string, string?, Action)"/>
    public static Button Bind(this ZizarovuPanel panel, string key, string? caption, GuiDelegate used) =>
        panel.Bind(key, caption, () => used(new GuiFrame()));

    /// <summary>Activates the panel and fades it in.</summary>
    public static void Open(this ZizarovuPanel panel)
    {
        panel.visible = true;
        panel.Show();
    }

    public static void SetShown(this ZizarovuPanel panel, bool isShown)
    {
        if (isShown)
            panel.Show();
        else
            panel.Hide();
    }

    /// <summary>Gives a picture the texture at that path; an empty path hides it.</summary>
    public static void ShowIcon(this ZizarovuPanel panel, string key, string path) =>
        panel.Widget<Picture>(key).SetImage(path);

    /// <summary>Writes into the first label on the widget's entity or below it.</summary>
    public static void SetCaption(this Component widget, string text) => widget.Entity.FindBelow<Label>()!.Text = text;
}
