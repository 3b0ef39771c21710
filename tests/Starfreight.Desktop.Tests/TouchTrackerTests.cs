/*
 * Feeds TouchTracker hand-written frames of touch ids and positions and checks the phases it
 * reports. A tracker remembers the previous frame, so the order of the calls within a test
 * matters, and each test starts with a fresh one. An empty list stands for a frame with no finger
 * down.
 */
using System.Numerics;
using Starfreight.Desktop.Input;
using Starfreight.Engine;

namespace Starfreight.Desktop.Tests;

public class TouchTrackerTests
{
    private static readonly Vector2 A = new(100, 200);
    private static readonly Vector2 B = new(300, 400);
    private static readonly Vector2 C = new(310, 420);

    [Fact]
    public void Phases_follow_each_touch_id_from_frame_to_frame()
    {
        var tracker = new TouchTracker();

        Assert.Equal([new Touch(0, A, TouchPhase.Began)], tracker.Next([(0, A)]));
        Assert.Equal([new Touch(0, A, TouchPhase.Stationary)], tracker.Next([(0, A)]));
        // A second finger comes down while the first moves.
        Assert.Equal([new Touch(0, B, TouchPhase.Moved), new Touch(7, C, TouchPhase.Began)], tracker.Next([(0, B), (7, C)]));
        // The first finger lifts: it ends where it was last seen.
        Assert.Equal([new Touch(7, C, TouchPhase.Stationary), new Touch(0, B, TouchPhase.Ended)], tracker.Next([(7, C)]));
        // The lifted touch is missing from the input, so its position comes from the frame before.
        // It is reported as ended once, and the next empty frame gives nothing.
        Assert.Equal([new Touch(7, C, TouchPhase.Ended)], tracker.Next([]));
        Assert.Empty(tracker.Next([]));
        // The same id later is a new touch.
        Assert.Equal([new Touch(0, A, TouchPhase.Began)], tracker.Next([(0, A)]));
    }

    [Fact]
    public void Touches_that_the_window_loses_are_canceled_and_do_not_end_afterwards()
    {
        var tracker = new TouchTracker();
        // This frame only puts two touches down, so that there is something to cancel.
        tracker.Next([(1, A), (2, B)]);

        Assert.Equal([new Touch(1, A, TouchPhase.Canceled), new Touch(2, B, TouchPhase.Canceled)], tracker.CancelAll());
        // CancelAll must also forget the touches, or this empty frame would report them as ended.
        Assert.Empty(tracker.Next([]));
    }

    [Fact]
    public void An_id_reported_twice_in_one_frame_counts_once()
    {
        var tracker = new TouchTracker();

        // The first entry wins: the touch begins at A, and B does not show up as a move.
        Assert.Equal([new Touch(3, A, TouchPhase.Began)], tracker.Next([(3, A), (3, B)]));
    }
}
