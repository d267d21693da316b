namespace Quorzel;

/// <summary>An achievement that the level names.</summary>
public sealed class ClipTrigger : AchievementTrigger
{
    /// <summary>The icons that templates give achievements, as whole paths, for the content check to look up.</summary>
    private static readonly ResourceFamily<Texture> GivenIcons = new(
        "{0}",
        [() => Content.SettingsOf<ClipTrigger>(nameof(clipIcon)).Where(setting => setting.Text != "")]
    );

    public string clipName { get; set; } = "Hello World!";
    public string clipIcon { get; set; } = Icons.Experience;

    protected override string Achievement => clipName;
    protected override string Icon => clipIcon == "" ? base.Icon : clipIcon;
}
