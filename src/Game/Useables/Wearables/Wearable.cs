namespace Quorzel;

/// <summary>A piece of clothing. It is put on as it leaves the hands, after the master has taken it out of the inventory.</summary>
public abstract class Wearable : TimedUse
{
    private bool wear;

    /// <summary>A garment in the hand looks worn to a newcomer, who then puts it away unworn.</summary>
    protected virtual string Hint => "Click to put it on";

    public override void equip()
    {
        base.equip();
        Interact.hint = Hint;
    }

    public override void startPrimary()
    {
        Interact.hint = "";
        base.startPrimary();
    }

    public override void dequip()
    {
        Interact.hint = "";
        if (wear)
            PutOn(Player.clothes, Equipment.id);
    }

    protected abstract void PutOn(Clothes clothes, int id);

    protected override void Complete()
    {
        wear = true;
        Equipment.use();
    }
}
