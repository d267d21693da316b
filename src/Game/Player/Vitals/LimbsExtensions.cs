using System.Text.Json;

namespace Quorzel;

/// <summary>Damages, heals, sums and serialises a body's limbs.</summary>
public static class LimbsExtensions
{
    /// <summary>What a limb cannot take spills over to random others, until it is used up or nothing is left.</summary>
    public static void DamageLimb(this AbstractLimb[] limbs, int limb, int amount)
    {
        while (limbs[limb].health < amount)
        {
            amount -= limbs[limb].health;
            limbs[limb].health = 0;
            if (limbs.GetOverallHealth() <= 0)
                return;
            limb = Rng.Range(0, limbs.Length);
        }
        limbs[limb].health -= amount;
    }

    public static int GetOverallHealth(this AbstractLimb[] limbs) => Sum(limbs, static limb => limb.health);

    public static int GetMaxHealth(this AbstractLimb[] limbs) => Sum(limbs, static limb => limb.maxHealth);

    public static void HealOverallHealth(this AbstractLimb[] limbs, int value)
    {
        foreach (var limb in limbs)
            limb.health += value;
    }

    public static void SetOverallHealth(this AbstractLimb[] limbs, int value, float multiplier)
    {
        foreach (var limb in limbs)
            limb.health = (int)(value * multiplier);
    }

    public static bool IsLeg(int limb) => (Limb)limb is Limb.LeftLeg or Limb.RightLeg;

    public static string GetSerializedHumanoid(this HumanoidLimbs body) => Json.Write(body);

    /// <summary>
    /// Takes health and blood from the text, but never beyond a new body's. A plain number is an old save, and gives a new body.
    /// </summary>
    /// <exception cref="JsonException">The text is not a body.</exception>
    public static HumanoidLimbs DeserializeHumanoid(string text)
    {
        var body = new HumanoidLimbs();
        if (int.TryParse(text, out _))
            return body;

        var read = Json.Read<HumanoidLimbs>(text);
        if (read?.limbs is not { Length: HumanoidLimbs.LimbCount } || read.limbs.Any(limb => limb is null))
            throw new JsonException("A body has six limbs.");

        foreach (var (limb, saved) in body.limbs.Zip(read.limbs))
            limb.health = saved.health;
        body.blood = Math.Min(read.blood, HumanoidLimbs.FullBlood);
        return body;
    }

    private static int Sum(AbstractLimb[] limbs, Func<AbstractLimb, int> value)
    {
        var sum = 0;
        foreach (var limb in limbs)
            sum += value(limb);
        return sum;
    }
}
