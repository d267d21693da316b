namespace Quorzel;

/// <summary>Finds what the local player can climb: ladders, and an unseen one that it hangs on the top of the wall ahead.</summary>
internal sealed class Climbing : IDisposable
{
    private const float Reach = 0.5f;
    private const float WaistHeight = 0.5f;
    private const float HeadHeight = 2f;

    /// <summary>The wall is felt for with rays this far apart, from the waist up to twice the player's height.</summary>
    private const float RaySpacing = 0.1f;
    private const float RayLength = 1.5f;
    private const float NearWall = 1.2f;
    private const int FreeRaysAboveLedge = 10;
    private const float LedgeBelowTop = 0.25f;
    private const float HandsBelowLedge = 2.35f;

    private static readonly float[] ParkourHeights = [2f, 1.5f, 1f, 0.25f];
    private static readonly LayerMask Climbable = LayerMask.Of(Layers.Ladder);

    private readonly Transform player;
    private readonly Entity ledge = new("ledge", isActive: false) { Layer = Layers.Ladder };
    private Hit? hitInfo;

    public Climbing(Transform player)
    {
        this.player = player;
        ledge.Add<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(0.5f, 1f, 0.5f), true));
    }

    /// <summary>For every physics step.</summary>
    public void Probe()
    {
        if (hitInfo?.Tag == Tags.Ladder || Vault.IsPossible(player))
        {
            (ledge.IsActive, Movement.parkourHit) = (false, null);
        }
        else if (FindWallTop() is { } top)
        {
            ledge.Transform.Position = top + Vector3.Down * LedgeBelowTop;
            ledge.IsActive = true;
        }

        hitInfo = Feel(WaistHeight);
        if (hitInfo is not null)
            return;

        foreach (var height in ParkourHeights)
        {
            if ((Movement.parkourHit = Feel(height)) is not null)
                break;
        }
    }

    /// <summary>A ladder holds a standing player anywhere; a ledge only one who is in the air, with room above.</summary>
    public Hit? FindSurface()
    {
        if (Stance.state != Stance.Standing || (hitInfo is null && Movement.parkourHit is null))
            return null;

        var isNearGround = Cast.Sphere(
            player.Position + Vector3.Up * (Movement.control.Radius + 0.05f),
            Movement.control.Radius * 0.9f,
            Vector3.Down,
            1f,
            RayMasks.STATIC,
            out _
        );
        if (Movement.parkourHit is { Tag: not Tags.Ladder } grip && !isNearGround && HasHeadroom(1f))
            return grip;
        return hitInfo?.Tag == Tags.Ladder || (!isNearGround && HasHeadroom(0.25f)) ? hitInfo : null;
    }

    /// <summary>How far the arms are moved up, so that the hands stay on a ledge as the player rises.</summary>
    public float ArmsLift(Hit? surface) =>
        surface is { Tag: not Tags.Ladder, Entity.Transform: var top }
            ? MathF.Min(0f, top.Position.Y + top.Scale.Y / 2f - player.Position.Y - HandsBelowLedge)
            : 0f;

    public void Dispose() => ledge.Destroy();

    private bool HasHeadroom(float metres) =>
        !Cast.Ray(player.Position + Vector3.Up * HeadHeight, Vector3.Up, metres, RayMasks.STATIC, out _);

    private Hit? Feel(float height) =>
        Cast.Ray(player.Position + Vector3.Up * height, player.Forward, Reach, Climbable, out var hit, triggers: true)
            ? hit
            : null;

    /// <summary>The highest point of a near wall that has a metre of free space above it.</summary>
    private Vector3? FindWallTop()
    {
        var rays = (int)MathF.Round(2f * Movement.control.Height / RaySpacing);
        Hit? wall = null;
        var freeRays = 0;
        for (var i = (int)(WaistHeight / RaySpacing); i < rays; i++)
        {
            var isHit = Cast.Ray(
                player.Position + Vector3.Up * (i * RaySpacing),
                player.Forward,
                RayLength,
                RayMasks.STATIC,
                out var hit
            );
            var tolerance = Math.Clamp(freeRays / 50f, 0.05f, 0.1f);
            if (wall is null || (isHit && hit.Distance <= wall.Value.Distance + tolerance))
                (wall, freeRays) = (isHit && hit.Distance <= NearWall ? hit : null, 0);
            else if (++freeRays >= FreeRaysAboveLedge)
                return wall.Value.Point;
        }
        return null;
    }
}
