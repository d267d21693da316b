namespace Quorzel;

/// <summary>How long the HUD shows things. The comments of content/tables/player/hud.yaml give the units.</summary>
[ContentTable("Player/Hud")]
public sealed record HudNumbers(float GasMaskShownSeconds, float ChatShownSeconds)
{
    public static HudNumbers Current => Content.Table<HudNumbers>();
}
