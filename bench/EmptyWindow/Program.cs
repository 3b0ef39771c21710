using System.Globalization;
using Raylib_cs;

// The least a Raylib-cs program does to show a window: open it, clear it, present it, close.
// The start-up script times this against the game's window opening to its first frame.
// Optional arguments: frames to draw (1), window width and height (1280 720); the rate of
// the frames after the first is printed, as the game's --frames does.
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
int width = args.Length > 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1280;
int height = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 720;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "Empty");
double first = 0, last = 0;
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(0, 0, 0, 255));
    Raylib.EndDrawing();
    last = Raylib.GetTime();
    if (i == 0)
        first = last;
}
Raylib.CloseWindow();
if (frames > 1)
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Drew {frames} frames; {(frames - 1) / (last - first):F1} fps after the first."));
