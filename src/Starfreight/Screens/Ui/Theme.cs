using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Screens.Ui;

/// <summary>The game's colours, type sizes and fonts, so that every screen looks of one piece.</summary>
public static class Theme
{
    // Fonts the window knows by name; the empty name is the regular face.
    public const string RegularFont = "";
    public const string BoldFont = "Bold";
    public const string MonoFont = "Mono";

    public const int HugeSize = 80;
    public const int TitleSize = 44;
    public const int HeadingSize = 28;
    public const int BodySize = 22;
    public const int SmallSize = 17;

    public static readonly Color Text = new(0.90f, 0.95f, 1.00f);
    public static readonly Color DimText = new(0.60f, 0.70f, 0.82f);
    public static readonly Color Accent = new(0.38f, 0.80f, 1.00f);
    /// <summary>Goods in the hold and other good news.</summary>
    public static readonly Color Good = new(0.42f, 0.95f, 0.55f);
    public static readonly Color Warning = new(1.00f, 0.72f, 0.30f);
    public static readonly Color Bad = new(1.00f, 0.42f, 0.42f);
    /// <summary>The selected star or planet.</summary>
    public static readonly Color Highlight = new(1.00f, 0.86f, 0.36f);

    public static readonly Color PanelFill = new(0.04f, 0.08f, 0.15f, 0.82f);
    public static readonly Color StatusFill = new(0.03f, 0.06f, 0.12f, 0.92f);
    /// <summary>A notice covers what lies under it while it shows.</summary>
    public static readonly Color NoticeFill = new(0.05f, 0.10f, 0.19f);
    public static readonly Color OrbitRing = new(0.45f, 0.65f, 0.90f, 0.45f);

    /// <summary>A button's own colour, when it is to stand out from the standard one.</summary>
    public static readonly Color ButtonGo = new(0.10f, 0.34f, 0.22f, 0.95f);
    public static readonly Color ButtonStop = new(0.40f, 0.16f, 0.12f, 0.95f);

    /// <summary>The window draws the widgets' rings, fills, badges and window titles in the game's accent, text and faces.</summary>
    public static readonly WidgetStyle Widgets = new(Accent, Text, DimText, RegularFont, BoldFont);

    /// <summary>The colour a star of this class glows in.</summary>
    public static Color StarColor(StarData.StarClass starClass) => starClass switch
    {
        StarData.StarClass.BlueDwarf => new Color(0.55f, 0.72f, 1.00f),
        StarData.StarClass.RedGiant => new Color(1.00f, 0.45f, 0.30f),
        StarData.StarClass.WhiteDwarf => new Color(0.92f, 0.95f, 1.00f),
        StarData.StarClass.Binary => new Color(1.00f, 0.80f, 0.95f),
        _ => new Color(1.00f, 0.88f, 0.50f),
    };
}
