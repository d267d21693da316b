namespace Quorzel;

// TODO(creatures): only what the fists call.
public class AI : Component
{
    public bool dead { get; set; }
    public bool unconscious { get; set; }
    public Factions faction { get; set; }
    public int xp { get; set; }

    public virtual void attract(Vector3 point) { }

    public void damage(int amount, string reason, float direction, Vector3 ragdoll) { }

    public int health { get; set; }
    public int rep { get; set; }
}
