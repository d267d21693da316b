namespace Quorzel;

public sealed class Hat : Wearable
{
    /// <summary>Of a gas mask: what is left of its filter.</summary>
    private string state = "";

    public override void equip()
    {
        base.equip();
        state = Equipment.GetEquipped().state;
    }

    protected override void PutOn(Clothes clothes, int id) => clothes.changeHat(id, state);
}
