namespace Quorzel;

/// <summary>A moment of the day, as a blend of two moods.</summary>
/// <param name="From">None while a value eases from whatever it is now.</param>
public readonly record struct DayPhase(SkyMood? From, SkyMood To, float Weight)
{
    /// <summary>The share of the day that each of its four changes takes.</summary>
    public const float Twilight = 0.05f;

    public const float DuskStart = Sun.WEIGHT - Twilight;
    public const float NightStart = Sun.WEIGHT + Twilight;
    public const float NightEnd = 0.95f;
    public const float RainStart = 0.25f;
    public const float RainEnd = 0.35f;

    /// <summary>From here until dusk the sun's light is exactly midday's, and does not ease back after the rain.</summary>
    private const float SteadySunStart = Sun.WEIGHT - 0.45f;

    public bool IsDeepNight => From == SkyMood.Midnight && To == SkyMood.Midnight;

    public static bool IsRainy(float day) => day is > RainStart and < RainEnd;

    public static DayPhase At(float day) =>
        day switch
        {
            < Twilight => new(SkyMood.Dawn, SkyMood.Midday, day / Twilight),
            < DuskStart => new(null, IsRainy(day) ? SkyMood.Rain : SkyMood.Midday, Sun.WEIGHT),
            < Sun.WEIGHT => new(SkyMood.Midday, SkyMood.Dusk, (day - DuskStart) / Twilight),
            < NightStart => new(SkyMood.Dusk, SkyMood.Midnight, (day - Sun.WEIGHT) / Twilight),
            < NightEnd => new(SkyMood.Midnight, SkyMood.Midnight, 0f),
            _ => new(SkyMood.Midnight, SkyMood.Dawn, (day - NightEnd) / Twilight),
        };

    public static DayPhase OfSunlightAt(float day) =>
        day is >= SteadySunStart and < DuskStart && !IsRainy(day) ? new(SkyMood.Midday, SkyMood.Midday, 0f) : At(day);

    public Color Blend(Color current, params ReadOnlySpan<Color> byMood) =>
        (From is { } from ? byMood[(int)from] : current).LerpTo(byMood[(int)To], Weight);

    public float Blend(float current, ReadOnlySpan<float> byMood, float targetShare = 1f) =>
        Scalar.Lerp(
            From is { } from && !IsDeepNight ? byMood[(int)from] : current,
            byMood[(int)To] * targetShare,
            IsDeepNight ? 1f : Weight
        );
}
