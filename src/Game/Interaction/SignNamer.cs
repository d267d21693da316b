using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Writes one text, which the map chooses, on every face of a sign.</summary>
[Inspectable]
public sealed class SignNamer : Component, ILevelObjectPart
{
    public List<Label> texts { get; set; } = [];
    public string text { get; set; } = "";

    public void Apply(SceneObject record) => text = record.signText ?? text;

    public void Capture(SceneObject record) => record.signText = text;

    protected override void OnCreate() => InteractionInterface.onFinallyReady.Add(Write);

    /// <summary>For a level with no game running on it, which is never finally ready.</summary>
    protected override void OnStart() => Write();

    protected override void OnDestroy() => InteractionInterface.onFinallyReady.Remove(Write);

    private void Write() => texts.ForEach(label => label.Text = text);
}
