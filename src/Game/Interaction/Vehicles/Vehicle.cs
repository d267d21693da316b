namespace Quorzel;

// TODO(vehicles): only what others call.
public sealed class Vehicle : Interactable
{
    public int health { get; set; }
    public int fuel { get; set; }
    public int maxHealth { get; set; } = 100;
    public int maxFuel { get; set; } = 100;
    public bool wrecked { get; set; }
    public bool exploded { get; set; }
    public int lastSpeed { get; set; }
    public Passenger?[] passengers { get; } = [];
    public RigidBody m_Rigidbody => Get<RigidBody>();
    public RpcView localView => Get<RpcView>();

    public void damage(int amount) { }

    public void heal(int amount) { }

    public void fill(int amount) { }

    public void burn(int amount) { }

    public Vector3 getPosition() => Transform.Position;

    public void drive(float turn, float thrust) { }

    public void control() { }

    public void eject(NetworkConnection player) { }
}
