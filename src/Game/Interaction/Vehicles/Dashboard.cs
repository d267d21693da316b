/*
 * Drives a speed gauge and a fuel gauge, each a panel on a child entity of the car. The
 * constructor looks up their widgets once and keeps them; ShowSpeed and ShowFuel then set text and
 * needle from the values passed in.
 */
namespace Quorzel;

/// <summary>A car's two gauges.</summary>
internal sealed class Dashboard
{
    private const float KilometresAnHour = 3.6f;
    private const float MilesPerKilometre = 0.62137f;
    private const float DegreesPerSpeed = 2.7f;
    private const float DegreesPerPercent = 1.8f;

    private readonly Box speedBar;
    private readonly Label speedLabel;
    private readonly Label speedIcon;
    private readonly Box fuelBar;
    private readonly Label fuelLabel;

    public Dashboard(Entity car)
    {
        var (speedMeter, fuelMeter) = (Gauge(car.Child("speed")), Gauge(car.Child("fuel")));
        speedBar = speedMeter.Widget<Box>(ThingPanels.Speed.SpeedPivot);
        speedLabel = speedMeter.Widget<Label>(ThingPanels.Speed.SpeedText);
        speedIcon = speedMeter.Widget<Label>(ThingPanels.Speed.SpeedType);
        fuelBar = fuelMeter.Widget<Box>(ThingPanels.Fuel.FuelPivot);
        fuelLabel = fuelMeter.Widget<Label>(ThingPanels.Fuel.FuelText);
        fuelMeter.Widget<Picture>(ThingPanels.Fuel.FuelType).SetImage(Icons.Fuel);
        // Gives the speed gauge a reading at once; the fuel gauge gets its first from ShowFuel.
        ShowSpeed(0);
    }

    /// <param name="speed">In metres a second.</param>
    public void ShowSpeed(int speed)
    {
        var (factor, unit) = GameSettings.metric ? (1f, "km/h") : (MilesPerKilometre, "mi/h");
        // The sign is dropped and the fraction cut off: in metric, -10 gives 36 km/h and a needle
        // at 97.2 degrees.
        var shown = (int)(Math.Abs(speed) * KilometresAnHour * factor);
        (speedLabel.Text, speedIcon.Text) = ($"{shown}", unit);
        speedBar.Rotation = shown * DegreesPerSpeed * factor;
    }

    public void ShowFuel(int fuel, int maxFuel)
    {
        // Whole-number division rounds down, so 30 of 80 gives 37% and 66.6 degrees. maxFuel must
        // not be zero, or this throws.
        var percent = 100 * fuel / maxFuel;
        (fuelLabel.Text, fuelBar.Rotation) = ($"{percent}%", percent * DegreesPerPercent);
    }

    /// <summary>
    /// The panel is initialised here, before the constructor asks it for widgets.
    /// </summary>
    private static ZizarovuPanel Gauge(Entity entity)
    {
        var panel = entity.Get<ZizarovuPanel>();
        panel.ManualInitialization();
        return panel;
    }
}
