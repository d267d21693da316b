namespace Quorzel;

/// <summary>A timed event that gives the keyboard to the text field on its entity.</summary>
public sealed class FocusField : TimedAction
{
    public override void Fire() => Get<TextField>().Focus();
}
