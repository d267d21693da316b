namespace Quorzel;

/// <summary>The editor's fly camera. The comments of content/tables/editor/camera.yaml give the units.</summary>
/// <param name="Speeds">The steps of the speed button, in its order.</param>
[ContentTable("Editor/Camera")]
public sealed record EditorCameraNumbers(
    EditorCameraNumbers.Speed[] Speeds,
    float StepSeconds,
    float DegreesPerCount,
    float TouchDegreesPerUnit
)
{
    public static EditorCameraNumbers Current => Content.Table<EditorCameraNumbers>();

    /// <summary>Metres moved per step, and what the speed button shows for it.</summary>
    public sealed record Speed(float Metres, string Label);
}
