namespace Quorzel.Engine.Scenes;

/// <summary>What the program around a stage decides for it.</summary>
public sealed record StageOptions
{
    /// <summary>Where settings, saves and logs live; the user's usual place when none is given.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The folder of templates, models and the rest; found beside or above the program when none is given.</summary>
    public string? ContentFolder { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    public DateTimeOffset StartedAt { get; init; } = DateTimeOffset.UtcNow;

    /// <summary>Names the data folder in its usual place.</summary>
    public string ProgramName { get; init; } = "Quorzel";

    public bool Verbose { get; init; }
}
