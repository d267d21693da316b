namespace Quorzel;

/// <summary>A piece of clothing. It is put on as it leaves the hands, after the master has taken it out of the inventory.</summary>
public abstract class Wearable : TimedUse
{
    private bool wear;

    public override void dequip()
    {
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
