namespace Quorzel;

/// <summary>A place that earns an achievement when the local player walks into it.</summary>
public abstract class AchievementTrigger : Component, ITriggerListener
{
    protected abstract string Achievement { get; }

    protected virtual string Icon => Icons.Experience;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Tag != Tags.Player)
            return;

        DebugBrindlock.Log(Achievement);
        GameUI.setAchievement(Achievement, Icon);
    }
}
