namespace Quorzel;

// TODO(tools): the blast, with Effects/bomb and grenade, and Sounds/Projectiles/bomb and grenade.
public static class ExplosionTool
{
    public static void explode(Vector3 position, float range, int damage) { }
}
