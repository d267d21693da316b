namespace Quorzel;

/// <summary>
/// An extraction zone of a raid: a local player who stays inside it for half a minute leaves the game with the raid
/// counted as ended. One zone at a time counts down.
/// </summary>
public sealed class RaidExit : Component
{
    public const float CountdownSeconds = 30f;
    public const float CheckSeconds = 1f;
    public const string HintText = "Extraction in {0},{1}";
    public const string HintIcon = "Textures/Icons/go";
    public const string MarkerName = "Extraction";

    /// <summary>The zones made in this run, which numbers each.</summary>
    private static int made;

    public float radius = 10f;

    private readonly int number = ++made;
    private Job? countdown;

    /// <summary>The real time at which the current countdown ends.</summary>
    public static float extractionTime { get; private set; }

    private bool IsActive => QuestInteract.inExZone == number;

    private string MarkerId => $"raidExit_{number}";

    public void CheckZone()
    {
        if (!ServerSetting.IsHardcore || Player.model.OrNull() is not { } body)
            return;

        var isInside = Vector3.Distance(Transform.Position, body.Transform.Position) < radius;
        if (isInside && QuestInteract.inExZone == QuestInteract.NoZone)
        {
            QuestInteract.inExZone = number;
            countdown = Run(InExZone());
        }
        else if (!isInside && IsActive)
            Stop();
    }

    public IEnumerable<Wait> InExZone()
    {
        extractionTime = Clock.Real + CountdownSeconds;
        for (var left = CountdownSeconds; ; left -= Clock.RealDelta)
        {
            if (left <= 0f)
                break;
            Interact.hint = string.Format(HintText, (int)MathF.Round(extractionTime - Clock.Real), 0);
            Interact.icon = HintIcon;
            yield return Wait.Frame;
        }

        Stop();
        NetworkTools.disconnect(isTransit: false, isRaid: true);
    }

    /// <summary>A raid's way out is on the map, or a new player could not find one.</summary>
    protected override void OnStart()
    {
        if (ServerSetting.IsHardcore)
            MarkersManager.ShowMarker(MarkerId, Entity, HintIcon, MarkerName, MarkerType.Point);
        Every(CheckSeconds, CheckZone, firstAfter: CheckSeconds);
    }

    /// <summary>A zone that goes with its level lets the next raid of the run start with none.</summary>
    protected override void OnDestroy()
    {
        if (IsActive)
            Stop();
        MarkersManager.RemoveMarker(MarkerId);
    }

    private void Stop()
    {
        countdown?.Cancel();
        countdown = null;
        QuestInteract.inExZone = QuestInteract.NoZone;
        (Interact.hint, Interact.icon) = ("", "");
    }
}
