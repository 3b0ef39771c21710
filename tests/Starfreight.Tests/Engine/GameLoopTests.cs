/*
 * Pins down the order inside GameLoop.Step: the clock takes the given time, the screen's frame
 * runs and reads it, the frame's keys are forgotten, and advanceAfter is added last.
 */
using Starfreight.Engine;

namespace Starfreight.Tests.Engine;

public class GameLoopTests
{
    [Fact]
    public void A_step_runs_the_frame_at_its_start_forgets_the_frames_keys_and_moves_the_clock_only_when_told()
    {
        var host = EngineFixtures.Host();
        var seen = new List<float>();
        host.Screens.Register("Clock", scene => scene.CreateNode("Reader").AddBehaviour(new ClockReader(seen)));
        host.Screens.Load("Clock");
        host.Input.PressKey(Key.J);

        GameLoop.Step(host.Platform, host.Clock, 2.5f);

        Assert.Equal([2.5f], seen);
        // The window draws the frame at the time it ran.
        Assert.Equal(2.5f, host.Clock.Time);
        Assert.Empty(host.Input.KeysPressed);

        GameLoop.Step(host.Platform, host.Clock, host.Clock.Time, advanceAfter: 0.25f);

        // The second frame still reads 2.5 because the 0.25 is added after it has run, leaving
        // 2.75.
        Assert.Equal([2.5f, 2.5f], seen);
        Assert.Equal(2.75f, host.Clock.Time);
    }

    private sealed class ClockReader(List<float> seen) : Behaviour
    {
        protected override void Update() => seen.Add(Platform.Clock.Time);
    }
}
