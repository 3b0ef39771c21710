namespace Starfreight.Engine;

/// <summary>
/// The starfield a screen is drawn on: it fills the canvas beneath all of the screen's nodes.
/// The variant lays the sky out, so the same variant always gives the same sky.
/// </summary>
public readonly record struct Sky(int Variant);
