using Starfreight.Desktop.Rendering;

namespace Starfreight.Desktop.Tests;

public class AmbientPaceTests
{
    [Theory]
    [InlineData(0.0, 60)]      // nothing measured yet
    [InlineData(0.0005, 60)]   // a graphics card: as smooth as the window's pace
    [InlineData(0.0025, 60)]
    [InlineData(0.005, 30)]
    [InlineData(0.0099, 15)]
    [InlineData(0.03, 5)]
    [InlineData(0.048, 4)]     // a software renderer at 1280x720
    [InlineData(0.5, 4)]       // never slower than four steps a second
    public void The_idle_motion_steps_as_often_as_a_sixth_of_a_core_allows(double frameCost, int stepsPerSecond)
    {
        float step = AmbientPace.StepFor(frameCost);

        Assert.Equal(1f / stepsPerSecond, step);
        if (frameCost > 0 && stepsPerSecond is > 4 and < 60)
            Assert.InRange(frameCost * stepsPerSecond, 0.10, 0.15);
    }

    [Fact]
    public void Time_moves_on_only_at_whole_steps()
    {
        var pace = new AmbientPace();
        float step = pace.Step;

        Assert.Equal(pace.Time(3 * step), pace.Time(3.9f * step));
        Assert.NotEqual(pace.Time(3.9f * step), pace.Time(4.1f * step));
    }
}
