namespace Starfreight.Engine;

/// <summary>
/// A button's own colour at rest, under the pointer and held down. Without them the window
/// lightens and darkens the button's colour by itself; a button whose caption must keep its
/// contrast in every state names all three.
/// </summary>
public sealed record ButtonFaces(Color Idle, Color Hovered, Color Pressed);
