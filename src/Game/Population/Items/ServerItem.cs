using System.Text.Json.Serialization;

namespace Quorzel;

/// <summary>An item that lies in the world. Its id, amount and state stay masked, also when it is saved.</summary>
public sealed class ServerItem
{
    public int realID;
    public int realAmount;
    public string realState = "";
    public Vector3S position;

    public ServerItem() { }

    public ServerItem(int id, int amount, string state, Vector3 position) =>
        (this.id, this.amount, this.state, this.position) = (id, amount, state, position);

    [JsonIgnore]
    public int id
    {
        get => Sneaky.expose(realID);
        set => realID = Sneaky.sneak(value);
    }

    [JsonIgnore]
    public int amount
    {
        get => Sneaky.expose(realAmount);
        set => realAmount = Sneaky.sneak(value);
    }

    [JsonIgnore]
    public string state
    {
        get => Sneaky.expose(realState);
        set => realState = Sneaky.sneak(value);
    }
}
