namespace Quorzel;

/// <summary>
/// On the master, how a human fights what it has noticed: it takes up a target, runs at it or across its line, goes for
/// the car in which it sits, runs when hurt, walks to a noise, and calms down once the fight is over.
/// </summary>
public sealed class HumanChase(Human human, HumanNumbers numbers, HumanBlows blows)
{
    /// <summary>Of 1: the draws that pick the side to which a gunman runs, or none.</summary>
    private const float UpRoll = 0.75f;
    private const float NoneRoll = 0.25f;

    /// <summary>How far each strafe also steps towards the target, in metres.</summary>
    private const float LeastStepMetres = 0.25f;
    private const float MostStepMetres = 0.5f;

    /// <summary>How high above the ground it aims its flight.</summary>
    private const float GroundClearanceMetres = 1f;

    /// <summary>Up, down or none: the axis across which it runs round its target.</summary>
    private Vector3 strafeAxis;
    private float stepMetres;
    private float lastStrafeDrawn;

    private Vector3 Position => human.Transform.Position;
    private bool IsGun => ItemType.getType(human.character.item) == ItemType.Gun;

    /// <summary>Takes up a quarry that it is not fighting yet, unless it is a spared friend or farther than its target.</summary>
    public void Take(Entity? quarry, NetworkConnection? player)
    {
        if (human.dead || quarry is null || quarry == human.target)
            return;
        if (player is not null && blows.IsSpared(quarry.Get<Player>()))
            return;
        if (human.target is { } old && !human.IsNearer(quarry.Transform.Position, old.Transform.Position))
            return;

        human.target = quarry;
        if (human.search)
            human.SetSearch(false);
        if (!human.agro)
        {
            human.SetAgro(true);
            human.ThinkNow();
        }
    }

    public void ChasePlayer(Entity quarry, Life life)
    {
        human.ThinkBusy();
        var player = quarry.Get<Player>();
        if (IsFarAway(quarry) || life.dead || blows.IsSpared(player))
        {
            GiveUp();
            return;
        }

        if (human.destroy is { } car)
        {
            human.SetDestination(car.Transform.Position);
            if (!blows.HitCar(car, player))
                human.destroy = null;
            return;
        }

        DrawStrafe();
        if (IsGun)
            Strafe(quarry.Transform.Position + player.prediction);
        else
            Rush(quarry);

        var aside = human.agent!.destination - Position;
        if (MathF.Abs(aside.X) >= numbers.ArrivedMetres || MathF.Abs(aside.Z) >= numbers.ArrivedMetres)
        {
            if (player.vehicle is { } vehicle)
                human.destroy = vehicle.Entity;
        }
        else if (human.search)
            human.SetSearch(false);
    }

    public void ChaseCreature(Entity quarry, AI prey)
    {
        human.ThinkBusy();
        if (IsFarAway(quarry) || prey.dead)
        {
            GiveUp();
            return;
        }

        DrawStrafe();
        var at = quarry.Transform.Position;
        var towards = Vector3.Normalize((at - Position).Flat());
        var aside = strafeAxis == Vector3.Zero ? Vector3.Zero : Vector3.Cross(at - Position, strafeAxis);
        human.SetDestination(IsGun ? Position + aside + towards * stepMetres : at);
        if (human.search && Reach.IsWithinSquare(human.agent!.destination, Position, numbers.ArrivedMetres))
            human.SetSearch(false);
    }

    /// <summary>Runs from a danger, 64 m away; below the sea towards it, which leads ashore.</summary>
    public void Flee(Entity danger)
    {
        var away = Vector3.Normalize((Position - danger.Transform.Position).Flat());
        if (!float.IsFinite(away.X))
            return;

        var metres = Position.Y >= Ocean.level ? numbers.FleeMetres : -numbers.FleeMetres;
        var point = Position + away * metres;
        human.SetDestination(point with { Y = Ground.height(point) + GroundClearanceMetres });
    }

    /// <summary>Walks to the noise, and forgets it on arrival.</summary>
    public void Investigate()
    {
        human.ThinkBusy();
        human.SetDestination(human.moveTo);
        if (Reach.IsWithinSquare(human.agent!.destination, Position, numbers.ArrivedMetres))
            human.SetSearch(false);
    }

    /// <summary>Nothing to fight and nowhere to go: it forgets its target, its noise and the car.</summary>
    public void CalmDown()
    {
        human.ThinkIdle();
        if (human.target is not null)
        {
            human.target = null;
            human.SetAgro(false);
        }
        if (human.moveTo != Vector3.Zero)
            human.SetSearch(false);
        human.destroy = null;
    }

    private void GiveUp()
    {
        (human.target, human.destroy) = (null, null);
        human.SetAgro(false);
    }

    /// <summary>A gunman runs across its target's line; a wounded one runs away.</summary>
    private void Strafe(Vector3 aim)
    {
        if (strafeAxis == Vector3.Zero)
            return;
        if (human.health <= numbers.FleeHealth)
        {
            Flee(human.target!);
            return;
        }

        var towards = Vector3.Normalize((aim - Position).Flat());
        human.SetDestination(Position + Vector3.Cross(aim - Position, strafeAxis) + towards * stepMetres);
    }

    /// <summary>One with a blade goes for its target, unless the target holds a gun: then it gives up or runs.</summary>
    private void Rush(Entity quarry)
    {
        var held = quarry.Find<Clothes>()?.item ?? ItemIds.None;
        if (ItemType.getType(held) != ItemType.Gun || held == ItemIds.None)
            human.SetDestination(quarry.Transform.Position);
        else if (human.aggress <= 0)
            Flee(quarry);
        else
            human.rpcViewAI.RPC(nameof(Human.AskSurrender), RpcTarget.All, true);
    }

    private void DrawStrafe()
    {
        if (Clock.Real - lastStrafeDrawn <= numbers.StrafeSeconds)
            return;

        strafeAxis =
            Rng.Value >= UpRoll ? Vector3.Up
            : Rng.Value <= NoneRoll ? Vector3.Zero
            : Rng.Value < UpRoll ? Vector3.Down
            : Vector3.Zero;
        (stepMetres, lastStrafeDrawn) = (Rng.Range(LeastStepMetres, MostStepMetres), Clock.Real);
    }

    private bool IsFarAway(Entity quarry) =>
        !Reach.IsWithinSquare(quarry.Transform.Position, Position, numbers.GiveUpMetres);
}
