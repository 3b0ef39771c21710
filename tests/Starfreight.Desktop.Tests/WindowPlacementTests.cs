using Starfreight.Desktop.Settings;
using Starfreight.Engine;
using Starfreight.TestKit;

namespace Starfreight.Desktop.Tests;

/// <summary>Where the window opens: whole on the monitor it opens on, and at a kept size that stays the same from start to start.</summary>
public class WindowPlacementTests
{
    private static readonly ScreenRect FullHd = new(0, 0, 1920, 1080);
    private static readonly ScreenRect FullHdLessPanel = new(0, 0, 1920, 1040);
    private static readonly ScreenRect RightOfIt = new(1920, -200, 2560, 1440);

    private static readonly (string Why, ScreenRect Asked, ScreenRect[] Monitors, WindowFrame Frame, ScreenRect Expected)[] Cases =
    [
        // The report's window at 1.5 times: 1280x720 units kept at (320, 160) ran off the right and the bottom.
        ("kept off the lower right", new(320, 160, 1920, 1080), [FullHd], WindowFrame.None, new(0, 0, 1920, 1080)),
        ("and the panel kept clear", new(320, 160, 1920, 1080), [FullHdLessPanel], WindowFrame.None, new(0, 0, 1920, 1040)),
        ("a window that fits stays put", new(100, 50, 1200, 675), [FullHd], WindowFrame.None, new(100, 50, 1200, 675)),
        ("moved in, not shrunk", new(1500, 900, 1200, 675), [FullHdLessPanel], WindowFrame.None, new(720, 365, 1200, 675)),
        ("moved in from above and left", new(-300, -80, 800, 450), [FullHd], WindowFrame.None, new(0, 0, 800, 450)),
        ("the title bar and borders fit too", new(0, 0, 1920, 1080), [FullHd], new(8, 31, 8, 8), new(8, 31, 1904, 1041)),
        ("on the monitor it mostly lies on", new(3900, 1000, 1000, 600), [FullHd, RightOfIt], WindowFrame.None, new(3480, 640, 1000, 600)),
        ("shrunk to a smaller monitor", new(-50, 100, 3000, 1700), [FullHd, RightOfIt], WindowFrame.None, new(0, 0, 1920, 1080)),
        // The monitor it was kept on is gone: where the desktop opened it, made whole there.
        ("kept on a monitor that is gone", new(5000, 300, 1000, 600), [FullHd], WindowFrame.None, new(920, 480, 1000, 600)),
    ];

    [Fact]
    public void The_window_opens_whole_on_the_monitor_it_opens_on_moved_first_and_shrunk_only_where_it_must()
    {
        // Where the desktop opened the window, before it was placed.
        var opened = new ScreenRect(1000, 480, 1920, 1080);
        var wrong = Cases.Select(c => (c, Placed: WindowPlacement.Fit(c.Asked, opened, c.Monitors, c.Frame)))
            .Where(p => p.Placed != p.c.Expected).Select(p => $"{p.c.Why}: {p.Placed}, not {p.c.Expected}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    private static readonly float[] CommonScales = [1f, 1.25f, 1.5f, 1.75f, 2f, 2.25f, 2.5f, 3f];

    [Fact]
    public void At_every_scale_and_place_the_window_opens_whole_and_its_kept_size_does_not_drift_from_start_to_start()
    {
        const int seed = 2031;
        var random = new Random(seed);
        for (int run = 0; run < 3000; run++)
        {
            float scale = random.Next(2) == 0 ? CommonScales[random.Next(CommonScales.Length)] : 1 + 2 * random.NextSingle();
            var monitors = Monitors(random);
            var frame = random.Next(3) == 0 ? WindowFrame.None : new WindowFrame(random.Next(0, 9), random.Next(20, 50), random.Next(0, 9), random.Next(0, 9));
            var settings = new WindowSettings(random.Next(WindowSettings.MinWidth, 3000), random.Next(WindowSettings.MinHeight, 1800),
                random.Next(-6000, 10_000), random.Next(-3000, 5000));
            if (random.Next(4) == 0)
                settings = settings with { X = null, Y = null };
            var steps = new List<string> { $"seed {seed}, run {run}: scale {scale}, monitors {string.Join(", ", monitors)}, frame {frame}" };
            for (int start = 0; start < 4; start++)
            {
                // The player resizes the window in one start of three; otherwise leaves it as it opened.
                bool resize = random.Next(3) == 0;
                var (placed, next) = Start(settings, scale, monitors, frame, resize ? random : null);
                steps.Add($"start {start}: kept {settings}, placed {placed}{(resize ? ", resized" : "")}, then kept {next}");
                string trace = string.Join("\n", steps);

                Assert.True(monitors.Any(m => m.Contains(placed.Around(frame))), $"not whole on a monitor:\n{trace}");
                if (!resize)
                    Assert.True((next.Width, next.Height) == (settings.Width, settings.Height), $"the kept size drifted:\n{trace}");
                settings = next;
            }
        }
    }

    /// <summary>
    /// One start as the window library and the desktop make it: the window opens at the kept size
    /// scaled, the fraction of a pixel dropped, somewhere the desktop picks; it is fitted, perhaps
    /// resized by the player, and kept as the next start reads it.
    /// </summary>
    private static (ScreenRect Placed, WindowSettings Next) Start(WindowSettings kept, float scale, ScreenRect[] monitors, WindowFrame frame, Random? resize)
    {
        var opened = new ScreenRect(monitors[0].X + 40, monitors[0].Y + 40, (int)(kept.Width * scale), (int)(kept.Height * scale));
        float density = opened.Width / (float)kept.Width;
        var asked = new ScreenRect(kept.X ?? opened.X, kept.Y ?? opened.Y, WindowUnits.ToSystem(kept.Width, density), WindowUnits.ToSystem(kept.Height, density));
        var placed = WindowPlacement.Fit(asked, opened, monitors, frame);
        var now = resize is null ? (placed.Width, placed.Height)
            : (Math.Max((int)(WindowSettings.MinWidth * density), resize.Next(placed.Width / 2, placed.Width + 1)),
               Math.Max((int)(WindowSettings.MinHeight * density), resize.Next(placed.Height / 2, placed.Height + 1)));
        var noted = WindowSettings.Noted(kept, (placed.Width, placed.Height), now, (now.Item1 / density, now.Item2 / density), placed.X, placed.Y);
        var storage = new MemoryStorage();
        new SettingsFile(storage, new MemoryLog()).Save(noted);
        var next = new SettingsFile(storage, new MemoryLog()).Load() ?? throw new Xunit.Sdk.XunitException($"{noted} was not read back");
        return (placed, next);
    }

    /// <summary>One to three monitors side by side, of sizes from a small laptop's to 4K, some with a panel.</summary>
    private static ScreenRect[] Monitors(Random random)
    {
        var monitors = new ScreenRect[random.Next(1, 4)];
        int x = 0;
        for (int i = 0; i < monitors.Length; i++)
        {
            int width = random.Next(1024, 3841), height = random.Next(600, 2161);
            int panel = random.Next(2) == 0 ? 0 : random.Next(24, 72);
            int top = random.Next(2) == 0 ? panel : 0;
            monitors[i] = new ScreenRect(x, (i == 0 ? 0 : random.Next(-400, 400)) + top, width, height - panel);
            x += width;
        }
        return monitors;
    }
}
