using System.Globalization;
using System.Text;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Engine;
using Starfreight.Screens.Controls;
using Starfreight.Screens.Ui;
using Starfreight.State;

namespace Starfreight.Screens.CharterSetup;

/// <summary>
/// Picks a charter and starts it on the galaxy map, or resumes the saved one. The code field
/// takes what is typed or pasted; typing into it chooses it. Nothing happens on the disk before
/// Start or Resume.
/// </summary>
public sealed class CharterEvents : Behaviour
{
    /// <summary>The galaxies to choose from, top to bottom.</summary>
    public enum Galaxy
    {
        Today,
        New,
        Typed,
    }

    public static IReadOnlyList<int> Lengths => CharterJournal.Lengths;

    /// <summary>More than any code with hyphens and blanks; a longer paste is cut here.</summary>
    public const int FieldLimit = 24;

    /// <summary>The screen opens on the middle length.</summary>
    private const int FirstLength = 1;

    // Filled by the layout.
    public Button[] lengths = [];
    public Button today = null!;
    public Button fresh = null!;
    public Button typed = null!;
    public Label codeText = null!;
    public Label codeProblem = null!;
    public Button start = null!;
    public Button back = null!;
    public Button resume = null!;
    public Label message = null!;
    public Records.RecordsList records = null!;
    public Label galaxyRecord = null!;
    public SoundClip toneClip = null!;

    private readonly StringBuilder _field = new();
    private GalaxyCode _today;
    private GalaxyCode _new;

    public int LengthIndex { get; private set; }

    public Galaxy Chosen { get; private set; }

    public string Field => _field.ToString();

    /// <summary>The length chosen, in star dates.</summary>
    public int Length => Lengths[LengthIndex];

    protected override void Start()
    {
        // The code field always listens: M and Space type into it, as letters and digits do.
        Node.Scene!.TakesText = true;
        LengthIndex = FirstLength;
        _today = GalaxyCode.Today(DateOnly.FromDateTime(Platform.Clock.UtcNow));
        _new = GalaxyCode.New(Platform.Entropy);
        today.Caption!.Text = "Today's galaxy \u00b7 " + _today;
        fresh.Caption!.Text = "A new galaxy \u00b7 " + _new;
        for (int i = 0; i < lengths.Length; i++)
        {
            int chosen = i;
            lengths[i].AddListener(() => ChooseLength(chosen));
        }
        today.AddListener(() => Choose(Galaxy.Today));
        fresh.AddListener(() => Choose(Galaxy.New));
        typed.AddListener(() => Choose(Galaxy.Typed));
        start.AddListener(startClick);
        back.AddListener(backClick);
        resume.AddListener(resumeClick);
        ShowSaved(GameData.dataControl!);
        Show();
    }

    protected override void Update()
    {
        var input = Platform.Input;
        bool changed = false;
        if (input.TextTyped.Length > 0)
        {
            foreach (char c in input.TextTyped)
            {
                if (!char.IsControl(c) && _field.Length < FieldLimit)
                    _field.Append(c);
            }
            Chosen = Galaxy.Typed;
            changed = true;
        }
        if (ControlTable.Charter.Erase.WasPressed(input) && _field.Length > 0)
        {
            _field.Length--;
            Chosen = Galaxy.Typed;
            changed = true;
        }
        if (ControlTable.Charter.Shorter.WasPressed(input) && LengthIndex > 0)
            (LengthIndex, changed) = (LengthIndex - 1, true);
        if (ControlTable.Charter.Longer.WasPressed(input) && LengthIndex < Lengths.Count - 1)
            (LengthIndex, changed) = (LengthIndex + 1, true);
        if (ControlTable.Charter.GalaxyUp.WasPressed(input) && Chosen > Galaxy.Today)
            (Chosen, changed) = (Chosen - 1, true);
        if (ControlTable.Charter.GalaxyDown.WasPressed(input) && Chosen < Galaxy.Typed)
            (Chosen, changed) = (Chosen + 1, true);
        if (changed)
            Show();
    }

    /// <summary>The code Start would open, or null with the field's problem when the typed code is no code.</summary>
    public GalaxyCode? CodeToStart(out string problem)
    {
        problem = "";
        return Chosen switch
        {
            Galaxy.Today => _today,
            Galaxy.New => _new,
            _ => GalaxyCode.TryParse(Field, out var code, out problem) ? code : null,
        };
    }

    public void startClick()
    {
        if (CodeToStart(out string problem) is not { } code)
        {
            codeProblem.Text = Field.Length == 0 ? "Type or paste a galaxy code first." : problem;
            return;
        }
        Platform.Sound.Play(toneClip);
        GameData.dataControl!.StartCharter(code, Length, Platform.Application.Version, Platform.Clock.UtcNow);
        Platform.Screens.Load(ScreenNames.NavControlGalaxy);
    }

    public void resumeClick()
    {
        var game = GameData.dataControl!;
        if (!game.ResumeCharter())
        {
            message.Text = game.CharterSaveProblem ?? "There is no saved charter.";
            message.Color = Theme.Bad;
            return;
        }
        Platform.Sound.Play(toneClip);
        Platform.Screens.Load(ScreenNames.NavControlGalaxy);
    }

    public void backClick() => Platform.Screens.Load(ScreenNames.Main);

    private void ChooseLength(int index)
    {
        LengthIndex = index;
        Show();
    }

    private void Choose(Galaxy galaxy)
    {
        Chosen = galaxy;
        Show();
    }

    /// <summary>The chosen length and galaxy lit, the field as typed, and what is wrong with it.</summary>
    private void Show()
    {
        for (int i = 0; i < lengths.Length; i++)
            Light(lengths[i], i == LengthIndex);
        Light(today, Chosen == Galaxy.Today);
        Light(fresh, Chosen == Galaxy.New);
        Light(typed, Chosen == Galaxy.Typed);
        codeText.Text = Chosen == Galaxy.Typed ? Field + "_" : Field;
        codeProblem.Text = Chosen == Galaxy.Typed && Field.Length > 0 && !GalaxyCode.TryParse(Field, out _, out string problem) ? problem : "";
        var kept = GameData.dataControl!.Records;
        var best = kept.Table.Best(Length);
        records.Show(Length, best);
        galaxyRecord.Text = kept.Problem ?? StandingOf(CodeToStart(out _), Length, best);
    }

    /// <summary>Where the galaxy's best result stands among the best of the length, in a line.</summary>
    public static string StandingOf(GalaxyCode? code, int length, IReadOnlyList<Charters.Records.CharterRecord> best)
    {
        ArgumentNullException.ThrowIfNull(best);
        if (code is not { } chosen)
            return "";
        string name = chosen.ToString();
        for (int i = 0; i < best.Count; i++)
        {
            if (best[i].Code == name)
                return string.Create(CultureInfo.InvariantCulture, $"{name}: best {best[i].Credits:N0} credits, place {i + 1} of the best ten of {length}.");
        }
        return string.Create(CultureInfo.InvariantCulture, $"{name}: no result among the best ten of {length} yet.");
    }

    private static void Light(Button button, bool chosen) =>
        button.Caption!.Color = chosen ? Theme.Highlight : Theme.DimText;

    /// <summary>Resume shows the saved charter's code, length and time left, and is there only when one is saved.</summary>
    private void ShowSaved(GameData game)
    {
        var saved = game.SavedCharter();
        resume.Node.Active = saved is not null;
        if (saved is var (code, length, left))
        {
            resume.Caption!.Text = string.Create(CultureInfo.InvariantCulture, $"Resume {code} \u00b7 {length} \u00b7 {left:F1} left");
            message.Text = "Starting a new charter keeps this one saved until the new one is saved over it.";
        }
        else if (game.CharterSaveProblem is { } problem)
        {
            message.Text = problem;
            message.Color = Theme.Bad;
        }
    }
}
