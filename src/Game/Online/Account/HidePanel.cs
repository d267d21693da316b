namespace Quorzel;

/// <summary>A timed event that fades out the panel on its entity.</summary>
public sealed class HidePanel : TimedAction
{
    public override void Fire() => Get<ZizarovuPanel>().Hide();
}
