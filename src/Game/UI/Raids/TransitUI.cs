/*
 * Asks the player to confirm a journey to another map, as a question laid over the pause menu. The
 * constructor finds and hides the shared panel and starts listening; each offer then fills in the
 * text and rebinds both buttons before showing it. Either button ends in Close, and continuing
 * then changes map on foot or tries to take the car.
 */
namespace Quorzel;

/// <summary>Asks the local player at a map's border whether to go on, on foot or with their car.</summary>
public sealed class TransitUI
{
    public const string JourneyText = "Do you really want to go to the {0} location?<t>golocation<t>";
    public const string CarText =
        "Do you really want to transit your car to the {0} location? Paying customs duty for transporting a car across the border will cost you in: {1}<t>golocationcar<t>";

    private static ZizarovuPanel window = null!;

    /// <summary>Built with the HUD.</summary>
    public TransitUI()
    {
        window = ZizarovuManager.Require(HudPanels.Transit.Panel);
        window.visible = false;
        state = false;
        Listening.Start(typeof(TransitUI));
    }

    /// <summary>
    /// True while the question is up: Offer ignores further offers then, and Close does nothing
    /// once it is false.
    /// </summary>
    public static bool state { get; private set; }

    /// <param name="car">The local player's car, or null for a journey on foot.</param>
    [Hears(typeof(Transit), nameof(Transit.onOffered))]
    public static void Offer(Transit point, Vehicle? car)
    {
        if (state || !window.Exists())
            return;
        if (!MapTravel.CanTravel)
        {
            GameUI.openError(TranslationManager.Do(TextKeys.TransitHostOnly), "");
            return;
        }

        PauseUI.open();
        PauseUI.openMini();
        var text = car is null ? JourneyText : CarText;
        var duty = car is null ? 0 : Transit.DutyFor(car);
        // JourneyText has no {1}, so on foot the duty of 0 is passed but not printed.
        window.Widget<Label>(HudPanels.Transit.Text).Text = string.Format(
            TranslationManager.Do(text),
            point.DestinationName,
            $"{duty}{MoneySettings.CURRENCY}"
        );
        Rebind(HudPanels.Transit.CancelButton, TextKeys.Cancel, Close);
        Rebind(HudPanels.Transit.ContinueButton, TextKeys.Continue, () => Go(point, car));
        (state, window.visible) = (true, true);
        window.Open();
    }

    public static void Close()
    {
        if (!state)
            return;

        state = false;
        window.Hide();
        PauseUI.closeMini();
        PauseUI.close();
    }

    /// <summary>
    /// Closes first, so the question is gone even when TakeCar returns false and the money error
    /// opens.
    /// </summary>
    private static void Go(Transit point, Vehicle? car)
    {
        Close();
        if (car is null)
            point.ChangeMap();
        else if (!point.TakeCar(car))
            GameUI.openError(TranslationManager.Do(TextKeys.NotEnoughMoney), "");
    }

    /// <summary>
    /// Clears old listeners because each offer binds again; otherwise one press would also run Go
    /// with an earlier offer's point and car.
    /// </summary>
    private static void Rebind(string key, string caption, Action used)
    {
        var button = window.Widget<Button>(key);
        button.ClearListeners();
        window.Bind(key, TranslationManager.Do(caption), used);
    }
}
