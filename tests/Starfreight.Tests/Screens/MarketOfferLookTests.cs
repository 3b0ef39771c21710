using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.OpsControlPlanet;
using Starfreight.Screens.Ui;

namespace Starfreight.Tests.Screens;

/// <summary>The market's six goods buttons look like buttons to press, and their green or black captions stay legible on them.</summary>
[Collection(StoreCollection.Name)]
public sealed class MarketOfferLookTests
{
    /// <summary>Large text (14 point bold and up) needs a contrast of 3:1 with what is behind it.</summary>
    private const double LargeTextContrast = 3;

    private const float LargeBoldPixels = 14f * 96 / 72;

    private static readonly string[] Rows = ["buttonBuy1", "buttonBuy2", "buttonBuy3", "buttonSell1", "buttonSell2", "buttonSell3"];

    public static TheoryData<string, Color> Faces() => new()
    {
        { "at rest", OpsControlPlanetLayout.GoodsFaces.Idle },
        { "under the pointer", OpsControlPlanetLayout.GoodsFaces.Hovered },
        { "held down", OpsControlPlanetLayout.GoodsFaces.Pressed },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Both_caption_colours_keep_their_contrast_on_every_face(string state, Color face)
    {
        Assert.Equal(1f, face.A);
        Assert.True(Contrast(Color.Green, face) >= LargeTextContrast, $"green on the face {state}: {Contrast(Color.Green, face):F2}");
        Assert.True(Contrast(Color.Black, face) >= LargeTextContrast, $"black on the face {state}: {Contrast(Color.Black, face):F2}");
    }

    [Fact]
    public void The_faces_change_under_the_pointer_and_when_held_and_stand_apart_from_a_greyed_button()
    {
        var faces = OpsControlPlanetLayout.GoodsFaces;
        Assert.Equal(3, new[] { faces.Idle, faces.Hovered, faces.Pressed }.Distinct().Count());
        Assert.True(Luminance(faces.Hovered) > Luminance(faces.Idle) && Luminance(faces.Pressed) < Luminance(faces.Idle));
        // A colour of its own: blue well clear of red, not the grey of a button that cannot be used.
        Assert.True(faces.Idle.B - faces.Idle.R > 0.4f, $"{faces.Idle} looks grey");
    }

    [Fact]
    public void Every_goods_button_wears_the_faces_with_a_large_bold_caption_in_green_or_black()
    {
        var f = new TradeScreensFixture();
        f.Open(ScreenNames.OpsControlPlanet);

        foreach (string row in Rows)
        {
            var button = f.Find(row).Button!;
            Assert.Same(OpsControlPlanetLayout.GoodsFaces, button.Faces);
            Assert.True(button.Interactable);
            var caption = button.Caption!;
            Assert.Equal(Theme.BoldFont, caption.Font);
            Assert.True(caption.FontSize >= LargeBoldPixels, $"{row}'s caption is {caption.FontSize} px");
            Assert.Contains(caption.Color, new[] { Color.Green, Color.Black });
        }

        // Pointing at a goods button and holding it down changes how it is drawn, as on every other button.
        var buy = f.Find("buttonBuy2").Button!;
        f.Host.MovePointer(HeadlessHost.CanvasPointOf(buy.Node));
        f.Host.Frame();
        Assert.True(buy.Hovered);
        f.Host.PressFrame();
        Assert.True(buy.Pressed);
    }

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
