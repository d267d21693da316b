namespace Quorzel;

/// <summary>
/// What comes and goes over the view: dot, crosshair, hit markers, the red flash of a wound, and the microphone. While a
/// window has the pointer the flash shows over it instead, so that a blow taken at a locker is not missed.
/// </summary>
internal sealed class HudSights(ZizarovuPanel window)
{
    private const float MarkSeconds = 0.5f;
    private const float SpreadPerStance = 30f;
    private const float SpreadPerShot = 10f;

    private readonly Entity dot = window.Object(HudPanels.Vitals.DotImage);
    private readonly Entity hitmarker = window.Object(HudPanels.Vitals.HitmarkerImage);
    private readonly Entity structmarker = window.Object(HudPanels.Vitals.StructmarkerImage);
    private readonly Entity voice = window.Object(HudPanels.Vitals.MicrophoneImage);
    private readonly Picture flash = window.Widget<Picture>(HudPanels.Vitals.FlashImage);
    private readonly Picture flashOverWindows = ZizarovuManager
        .Require(HudPanels.Wounds.Panel)
        .Widget<Picture>(HudPanels.Wounds.Flash);

    private readonly (Box Bar, Vector2 Side)[] crosshair =
    [
        (window.Widget<Box>(HudPanels.Vitals.CrosshairDownImage), Vector2.UnitY),
        (window.Widget<Box>(HudPanels.Vitals.CrosshairLeftImage), -Vector2.UnitX),
        (window.Widget<Box>(HudPanels.Vitals.CrosshairRightImage), Vector2.UnitX),
    ];

    public void Advance()
    {
        dot.IsActive = ScreenBroker.lockCursor && Hud.cursor;
        foreach (var (bar, side) in crosshair)
        {
            bar.Entity.IsActive = ScreenBroker.lockCursor && !Hud.cursor && Hud.crosshair;
            bar.Offset = side * (Stance.cross * SpreadPerStance + Gun.spread * SpreadPerShot);
        }

        hitmarker.IsActive = Clock.Real - Hud.lastHitmarker < MarkSeconds;
        structmarker.IsActive = Clock.Real - Hud.lastStructmarker < MarkSeconds;
        voice.IsActive = Voice.sending;

        var redness = MarkSeconds - (Clock.Real - Hud.lastFlash);
        var isFlashing = redness > 0f && !Hud.painkilled;
        ShowFlash(flash, isFlashing && ScreenBroker.lockCursor, redness);
        ShowFlash(flashOverWindows, isFlashing && !ScreenBroker.lockCursor, redness);
    }

    private static void ShowFlash(Picture picture, bool isShown, float redness)
    {
        picture.Entity.IsActive = isShown;
        picture.Color = picture.Color with { A = Scalar.Clamp01(redness) };
    }
}
