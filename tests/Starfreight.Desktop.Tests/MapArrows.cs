using Starfreight.Engine;
using Starfreight.Screens.NavControlGalaxy;

namespace Starfreight.Desktop.Tests;

/// <summary>How a player leads the galaxy map's selection to a star with the arrows alone, as the shadow's map follows them.</summary>
internal static class MapArrows
{
    /// <summary>The fewest arrow presses that lead the map's selection from the current star to the target.</summary>
    public static List<Key> To(ScreenDriver shadow, int target)
    {
        var map = shadow.Controller<NCGButtonEvents>();
        var points = map.starSprites.Select(m => map.mCamera.WorldToCanvas(m.WorldPosition)).ToList();
        int start = shadow.Game.galaxy.IndexOf(shadow.Game.currentStar!);
        var came = new Dictionary<int, (int From, Key By)> { [start] = (-1, Key.Escape) };
        var queue = new Queue<int>([start]);
        Key[] arrows = [Key.Left, Key.Right, Key.Up, Key.Down];
        while (queue.Count > 0 && !came.ContainsKey(target))
        {
            int at = queue.Dequeue();
            foreach (var arrow in arrows)
            {
                int next = Nearest.InDirection(points[at], points, Nearest.Way(arrow));
                if (next >= 0 && came.TryAdd(next, (at, arrow)))
                    queue.Enqueue(next);
            }
        }
        if (!came.ContainsKey(target))
            return [];
        var path = new List<Key>();
        for (int s = target; came[s].From >= 0; s = came[s].From)
            path.Insert(0, came[s].By);
        return path;
    }

    /// <summary>Whether the arrows reach the star at all.</summary>
    public static bool Reach(ScreenDriver shadow, int target) =>
        shadow.Game.galaxy.IndexOf(shadow.Game.currentStar!) == target || To(shadow, target).Count > 0;
}
