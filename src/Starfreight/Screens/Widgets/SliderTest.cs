using System.Globalization;
using Starfreight.Engine;

namespace Starfreight.Screens.Widgets;

/// <summary>Echoes a slider's value as plain number text; bind displayFloat to the slider.</summary>
public sealed class SliderTest : Behaviour
{
    public Label? sliderDisplay;

    public void displayFloat(float val) => SliderEcho.Show(sliderDisplay, val);
}

/// <summary>The same echo, for a second slider.</summary>
public sealed class SliderToText : Behaviour
{
    public Label? sliderDisplay;

    public void displayFloat(float val) => SliderEcho.Show(sliderDisplay, val);
}

internal static class SliderEcho
{
    public static void Show(Label? display, float value)
    {
        if (display is not null)
            display.Text = value.ToString("G7", CultureInfo.InvariantCulture);
    }
}
