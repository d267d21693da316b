namespace Quorzel;

// TODO(vehicles): only what the player calls.
public class Vehicle : Component
{
    public int health { get; set; }

    public void damage(int amount) { }

    public Vector3 getPosition() => Transform.Position;

    public void drive(float steer, float drive) { }

    public void control() { }

    public void eject(NetworkConnection player) { }
}
