using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Tints its entity's renderer, which goes on sharing its material. Only the editor keeps it after that.</summary>
[Inspectable]
public sealed class ColorPropertySetter : Component, ILevelObjectPart
{
    public Color MaterialColor = Color.White;

    /// <summary>Set in the editor to have the colour applied again.</summary>
    public bool refresh;

    public void Run() => Find<Renderer>()?.Tint = MaterialColor;

    public void Apply(SceneObject record)
    {
        if (record.materialSetter is not { color: var saved })
            return;

        MaterialColor = new Color(saved.x, saved.y, saved.z);
        Run();
    }

    public void Capture(SceneObject record) =>
        record.materialSetter = new() { color = new Vector3S(MaterialColor.R, MaterialColor.G, MaterialColor.B) };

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
