namespace Quorzel;

/// <summary>Tints its entity's renderer, which goes on sharing its material. Only the editor keeps it after that.</summary>
public sealed class ColorPropertySetter : Component
{
    public Color MaterialColor = Color.White;

    /// <summary>Set in the editor to have the colour applied again.</summary>
    public bool refresh;

    public void Run() => Find<Renderer>()?.Tint = MaterialColor;

    protected override void OnStart()
    {
        if (Level.IsEditor)
            return;

        Run();
        Destroy();
    }

    protected override void OnFrame()
    {
        if (refresh)
            Run();
        refresh = false;
    }
}
