namespace Starfreight.Engine;

/// <summary>A colour with float channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary><paramref name="t"/> of the way from this colour to <paramref name="with"/>, every channel alpha included; exactly either end at 0 and 1.</summary>
    public Color Mix(Color with, float t) =>
        new(R * (1 - t) + with.R * t, G * (1 - t) + with.G * t, B * (1 - t) + with.B * t, A * (1 - t) + with.A * t);
}
