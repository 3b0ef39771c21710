using Starfreight.Desktop.Input;
using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

public class StickStepsTests
{
    [Fact]
    public void The_stick_pressed_past_half_way_steps_once_then_repeats_while_held()
    {
        var stick = new StickSteps();
        // (x, y, time) frame by frame: resting, pushed right, held, held past the pause, held on, back, pushed up.
        (float X, float Y, double At)[] frames =
            [(0.2f, 0.1f, 0), (0.9f, 0.2f, 0.1), (0.9f, 0.2f, 0.3), (0.8f, 0.1f, 0.51), (0.8f, 0.1f, 0.55), (0.8f, 0.1f, 0.64), (0, 0, 0.7), (0.1f, -0.7f, 0.72), (0.7f, -0.2f, 0.74)];
        var presses = frames.Select(f => stick.Next(f.X, f.Y, f.At)).ToArray();
        Assert.Equal([null, PadButton.Right, null, PadButton.Right, null, PadButton.Right, null, PadButton.Up, PadButton.Right], presses);
    }
}
