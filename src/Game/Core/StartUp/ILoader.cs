namespace Quorzel.Mods;

/// <summary>One step of start-up: a component on the first scene's modules object.</summary>
public interface ILoader
{
    bool Loading { get; set; }

    /// <summary>Start-up waits for this, so it must become true also when the work fails.</summary>
    bool Loaded { get; set; }

    /// <summary>Called once. It sets <see cref="Loading"/> first, and may finish in a later frame.</summary>
    void Load();
}
