namespace Quorzel;

/// <summary>An achievement that the level names.</summary>
public sealed class ClipTrigger : AchievementTrigger
{
    public string clipName { get; set; } = "Hello World!";
    public string clipIcon { get; set; } = Icons.Experience;

    protected override string Achievement => clipName;
    protected override string Icon => clipIcon == "" ? base.Icon : clipIcon;
}
