namespace Quorzel;

/// <summary>
/// The HUD as the world sees it: the flags that the world sets and the HUD shows, and the asks that reach the HUD while one
/// is up. Whatever is asked while there is none is dropped. Times are real seconds.
/// </summary>
public static class Hud
{
    /// <summary>The HUD that is up, or null.</summary>
    public static IHud? screen { get; private set; }

    /// <summary>When the local player last hit a creature or a player.</summary>
    public static float lastHitmarker { get; set; } = float.MinValue;

    /// <summary>When the local player last hit something built.</summary>
    public static float lastStructmarker { get; set; } = float.MinValue;

    /// <summary>When the local player was last hurt.</summary>
    public static float lastFlash { get; set; } = float.MinValue;

    /// <summary>The player looks through an optic, which hides the HUD.</summary>
    public static bool binoculars { get; set; }

    /// <summary>The dot in the middle is wanted.</summary>
    public static bool cursor { get; set; } = true;

    /// <summary>The crosshair is wanted in place of the dot.</summary>
    public static bool crosshair { get; set; }

    /// <summary>A held item keeps the pointer free.</summary>
    public static bool locked { get; set; }

    /// <summary>The inventory is open for something in the world.</summary>
    public static bool interacting { get; set; }

    /// <summary>For how much longer a painkiller works.</summary>
    public static float pain { get; set; }
    public static bool painkilled { get; private set; }

    /// <summary>For how much longer a drug works.</summary>
    public static float drug { get; set; }
    public static bool drugged { get; private set; }

    /// <summary>True while night goggles are switched off.</summary>
    public static bool nvg { get; set; } = true;

    /// <summary>The inventory is open.</summary>
    public static bool inventoryOpen => screen?.inventoryOpen == true;

    /// <summary>The pause menu is open, also while another screen lies over it.</summary>
    public static bool paused => screen?.paused == true;

    /// <summary>Shows a short message, translated where there is a translation.</summary>
    /// <param name="icon">A texture's path, or empty.</param>
    /// <param name="update">Whether the time for which it is shown starts anew.</param>
    public static void openError(string text, string icon, bool update = true) => screen?.openError(text, icon, update);

    /// <summary>Says what can be done with the target, next to it; an empty text takes the hint away.</summary>
    public static void setHint(string text, Entity? target, string icon) => screen?.setHint(text, target, icon);

    /// <summary>Announces a milestone, once on this device.</summary>
    public static void setAchievement(string text, string icon) => screen?.setAchievement(text, icon);

    /// <summary>Refreshes an indicator from the local player's vitals.</summary>
    public static void Show(VitalSign sign) => screen?.Show(sign);

    /// <summary>Closes the pause menu and whatever lies over it.</summary>
    public static void closePause() => screen?.closePause();

    /// <summary>A HUD comes up, and starts with nothing held, aimed or taken.</summary>
    public static void Open(IHud hud)
    {
        binoculars = crosshair = locked = interacting = painkilled = drugged = false;
        (cursor, lastFlash, pain, drug) = (true, float.MinValue, 0f, 0f);
        screen = hud;
    }

    /// <summary>The HUD goes, and a drug's effects with it.</summary>
    public static void Close(IHud hud)
    {
        if (screen == hud)
            screen = null;
        drugged = false;
    }

    /// <summary>Lets a painkiller and a drug wear off by that much time.</summary>
    /// <returns>Whether the painkiller started or stopped working.</returns>
    public static bool WearOff(float seconds)
    {
        (pain, drug) = (pain - seconds, drug - seconds);
        var wasPainkilled = painkilled;
        (painkilled, drugged) = (pain > 0f, drug > 0f);
        (pain, drug) = (MathF.Max(pain, 0f), MathF.Max(drug, 0f));
        return painkilled != wasPainkilled;
    }
}
