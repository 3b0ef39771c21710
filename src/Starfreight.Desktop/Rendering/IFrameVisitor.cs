using Starfreight.Engine;

namespace Starfreight.Desktop.Rendering;

/// <summary>
/// What the frame's one walk hands on, in drawing order: the open screen's sky, the parts of
/// the canvas that show, every visible node where it shows, and the immediate-mode windows on
/// top. Hashing a frame, preparing it and painting it are three visitors of the same walk, so
/// they cannot disagree about what a frame holds.
/// </summary>
internal interface IFrameVisitor
{
    /// <summary>What fills the window beneath every node, bars beside the canvas included: the open screen's sky, or black when it has none.</summary>
    void Sky(Sky? sky);

    /// <summary>From here on only this part of the canvas shows (a world panel's viewport, or the whole canvas again).</summary>
    void Clip(Rect canvasRect);

    void Visit(in PlacedNode placed);

    void Gui(IReadOnlyList<GuiElement> elements);
}
