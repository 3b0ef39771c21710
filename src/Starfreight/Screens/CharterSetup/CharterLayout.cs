using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.CharterSetup;

/// <summary>
/// The charter screen: a length, a galaxy (today's, a new one, or a code typed or pasted), Start,
/// Resume for the saved charter, and Back; on the right, the best ten of the chosen length and
/// where the chosen galaxy stands in them.
/// </summary>
public static class CharterLayout
{
    /// <summary>Where the records of the chosen length and galaxy go.</summary>
    public static readonly Rect RecordsArea = new(800, 130, 420, 540);

    private const float Left = 80;
    private const float Width = 660;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        UiKit.Backdrop(scene);
        // The tagline has room for a second line under the title when the text is large.
        UiKit.Title(scene, "CHARTER", 28);
        UiKit.Label(scene, null, "Tagline", new Rect(Left, 88, RecordsArea.X - 20 - Left, 50),
            "A run of set length on a galaxy named by its code: the credits at the end are the score.", Theme.SmallSize, TextAlign.Left, Theme.DimText);

        var c = scene.CreateNode("Controller").AddBehaviour(new CharterEvents());
        UiKit.Label(scene, null, "Length Title", new Rect(Left, 140, 260, 52), "Length (star dates)", Theme.BodySize, TextAlign.Left, Theme.Accent);
        c.lengths = new Button[CharterEvents.Lengths.Count];
        for (int i = 0; i < c.lengths.Length; i++)
        {
            string caption = CharterEvents.Lengths[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
            c.lengths[i] = UiKit.Button(scene, null, "Length " + caption, new Rect(Left + 300 + i * 120, 140, 100, 52), caption);
        }

        UiKit.Label(scene, null, "Galaxy Title", new Rect(Left, 204, Width, 30), "Galaxy", Theme.BodySize, TextAlign.Left, Theme.Accent);
        c.today = UiKit.Button(scene, null, "Today", new Rect(Left, 240, Width, 52), "");
        c.fresh = UiKit.Button(scene, null, "New Galaxy", new Rect(Left, 302, Width, 52), "");
        c.typed = UiKit.Button(scene, null, "Code", new Rect(Left, 364, 220, 52), "A code:");
        var field = UiKit.Panel(scene, null, "Code Field", new Rect(Left + 236, 364, Width - 236, 52), Theme.NoticeFill);
        c.codeText = UiKit.Label(scene, field, "Code Text", new Rect(16, 0, Width - 268, 52), "", Theme.HeadingSize - 2, TextAlign.Left, Theme.Text, Theme.MonoFont);
        c.codeProblem = UiKit.Label(scene, null, "Code Problem", new Rect(Left, 420, Width, 44), "", Theme.SmallSize, TextAlign.Left, Theme.Warning);

        c.start = UiKit.Button(scene, null, "Start", new Rect(Left, 470, 320, 60), "Start", Theme.ButtonGo, ControlTable.Charter.Start);
        c.back = UiKit.Button(scene, null, "Back", new Rect(Left + Width - 320, 470, 320, 60), "Back", null, ControlTable.Charter.Back);
        c.resume = UiKit.Button(scene, null, "Resume", new Rect(Left, 546, Width, 52), "");
        c.message = UiKit.Label(scene, null, "Charter Message", new Rect(Left, 606, Width, 90), "", Theme.SmallSize, TextAlign.Left, Theme.DimText);
        c.records = Records.RecordsList.Build(scene, null, "Records", RecordsArea.X + (RecordsArea.Width - Records.RecordsList.NarrowWidth) / 2, RecordsArea.Y, wide: false);
        c.galaxyRecord = UiKit.Label(scene, null, "Galaxy Record", new Rect(RecordsArea.X, RecordsArea.Y + Records.RecordsList.Height + 10, RecordsArea.Width,
            RecordsArea.Height - Records.RecordsList.Height - 10), "", Theme.SmallSize, TextAlign.Left, Theme.DimText);
        c.toneClip = Main.MainLayout.Tone;
    }
}
