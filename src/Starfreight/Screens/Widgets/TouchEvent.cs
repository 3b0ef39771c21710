using Starfreight.Engine;

namespace Starfreight.Screens.Widgets;

/// <summary>
/// Shows the phase of the first touch; after a touch ends, "Ended" stays for half a second
/// of game time, then the label is blanked.
/// </summary>
public sealed class TouchEvent : Behaviour
{
    public Label? phaseDisplayText;
    public Touch theTouch;
    public float timeTouchEnded;
    public float displayTime = 0.5f;

    protected override void Update()
    {
        var input = Platform.Input;
        float now = Platform.Clock.Time;
        if (input.TouchCount > 0)
        {
            theTouch = input.GetTouch(0);
            Show(PhaseName(theTouch.Phase));
            if (theTouch.Phase == TouchPhase.Ended)
                timeTouchEnded = now;
        }
        else if (now - timeTouchEnded > displayTime)
        {
            Show(" ");
        }
    }

    private void Show(string text)
    {
        if (phaseDisplayText is not null)
            phaseDisplayText.Text = text;
    }

    // Names without formatting, so a frame with a touch allocates nothing.
    private static string PhaseName(TouchPhase phase) => phase switch
    {
        TouchPhase.Began => "Began",
        TouchPhase.Moved => "Moved",
        TouchPhase.Stationary => "Stationary",
        TouchPhase.Ended => "Ended",
        TouchPhase.Canceled => "Canceled",
        _ => phase.ToString(),
    };
}
