namespace Quorzel;

/// <summary>Notes where the local player leaves the ground, and hurts the legs at the end of a long fall.</summary>
internal sealed class Falling(Transform player, MovementNumbers numbers)
{
    private const string Cause = "Died from Newton's third law.";

    private bool wasGrounded = true;
    private float lastHeightTime;

    public Vector3 lastHeight { get; private set; } = player.Position;

    /// <summary>The player is held up, without having landed.</summary>
    public void Rest() => (wasGrounded, lastHeight, lastHeightTime) = (true, player.Position, Clock.Real);

    public void Leave() => wasGrounded = false;

    /// <summary>For every frame on the ground.</summary>
    public void Land()
    {
        if (!wasGrounded)
            TouchDown();
        Rest();
    }

    private void TouchDown()
    {
        var (position, drop) = (player.Position, lastHeight.Y - player.Position.Y);
        if (position.Y < Ocean.level)
        {
            Noises.Play(Sounds.Footsteps.Submerge, position, 1f);
            return;
        }
        if (drop <= numbers.HarmlessDropMetres)
            return;

        Movement.slowDown = 0f;
        if (Footsteps.Probe(position)?.Tag is Tags.Soft or Tags.Vehicle)
        {
            Noises.Play(Sounds.Barricades.Debris.Of(DebrisKind.Metal), position, 1f);
            return;
        }

        var speed = drop / (Clock.Real - lastHeightTime);
        foreach (var leg in new[] { Limb.LeftLeg, Limb.RightLeg })
            Player.life.damageLocalRPC(
                (int)MathF.Round(speed * (numbers.FallDamagePerSpeed + Rng.Value)),
                Cause,
                (int)leg
            );
        Player.life.SendLanding();
    }
}
