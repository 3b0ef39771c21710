using System.Numerics;
using Starfreight.Engine;

namespace Starfreight.Screens.NavControlSolar;

/// <summary>
/// Where each planet's number stands on the solar view: beside its own planet and nearer it than
/// any other, clear of every planet and of the selection brackets any of them may carry, of the
/// star's body, of the other numbers and of the view's edge. Canvas geometry only: the view's
/// random draws have placed the planets, and nothing here draws or moves them.
/// </summary>
public static class PlanetLabelLayout
{
    /// <summary>Canvas pixels between a label and the brackets round its planet.</summary>
    public const float Gap = 4;

    /// <summary>A label keeps this far inside the view's frame.</summary>
    public const float EdgeMargin = 4;

    // One search tries this many places at most before it gives up.
    private const int SearchSteps = 20_000;

    /// <summary>How much further out than right beside its planet a label may stand.</summary>
    private static readonly float[] FurtherOut = [0, 16, 40];

    /// <summary>What the labels make room for, on the canvas.</summary>
    /// <param name="Planets">Each planet's centre.</param>
    /// <param name="Star">The star's centre.</param>
    /// <param name="StarReach">The radius of the star's bright body.</param>
    /// <param name="BracketReach">Half the side of the square the selection brackets fill round a planet.</param>
    /// <param name="View">The view's frame.</param>
    public sealed record Surroundings(IReadOnlyList<Vector2> Planets, Vector2 Star, float StarReach, float BracketReach, Rect View);

    /// <summary>A planet's label in its full wording and in a brief one for a crowded spot (the same size when it has none).</summary>
    public readonly record struct Wording(Vector2 Full, Vector2 Brief);

    /// <summary>A label's rectangle, which way its text leans so that it hugs its planet, and whether it takes its brief wording.</summary>
    public readonly record struct Placed(Rect Rect, TextAlign Align, bool Brief);

    /// <summary>
    /// The room a planet's label takes at a font size in the regular face, a little more than it
    /// needs. The window sets a face's size as the height from its highest to its lowest reach,
    /// about 1.16 of its em; in that em, the digits and letters of these labels take under two
    /// thirds of it across on average, blanks and the middle dot about a third. The height is a
    /// line's, with its drop shadow.
    /// </summary>
    public static Vector2 SizeOf(string text, float fontSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        float ems = 0;
        foreach (char c in text)
            ems += c is ' ' or '\u00b7' ? 0.35f : 0.66f;
        return new Vector2(ems * fontSize / 1.16f + 2, fontSize * 1.2f);
    }

    /// <summary>
    /// Places one label for each planet. A planet's first choice is the side facing the star,
    /// level with it; then the far side, above, below, the corners and a little further out.
    /// When a planet finds no free place, the one placed before it tries its next. When no
    /// arrangement keeps every label clear, the innermost planet with a long wording takes its
    /// brief one, and the search runs again.
    /// </summary>
    public static Placed[] Place(Surroundings around, IReadOnlyList<Wording> wordings)
    {
        ArgumentNullException.ThrowIfNull(around);
        ArgumentNullException.ThrowIfNull(wordings);
        var planets = around.Planets;
        var shortened = new bool[planets.Count];
        var inwardFirst = Enumerable.Range(0, planets.Count).OrderBy(i => Vector2.Distance(planets[i], around.Star)).ToArray();
        while (true)
        {
            var choices = new List<Placed>[planets.Count];
            for (int i = 0; i < planets.Count; i++)
            {
                var size = shortened[i] ? wordings[i].Brief : wordings[i].Full;
                choices[i] = Choices(planets[i], size, around).Select(c => c with { Brief = shortened[i] }).Where(c => Free(around, i, c.Rect)).ToList();
            }
            var search = new Search(choices);
            if (search.Run())
                return search.Chosen();
            int next = Array.FindIndex(inwardFirst, i => !shortened[i] && wordings[i].Brief != wordings[i].Full);
            if (next < 0)
                return LeastOverlap(around, wordings);
            shortened[inwardFirst[next]] = true;
        }
    }

    /// <summary>Every place a label may take beside its planet, nearest and most natural first.</summary>
    private static List<Placed> Choices(Vector2 planet, Vector2 size, Surroundings around)
    {
        float w = size.X, h = size.Y, reach = around.BracketReach;
        // The side towards the star comes first, as the numbers have always stood.
        float towardsStar = planet.X > around.Star.X ? -1 : 1;
        float[] sides = [towardsStar, -towardsStar];
        var choices = new List<Placed>();
        void Beside(float sideways, float along, float down) =>
            choices.Add(At(planet + new Vector2(sideways * along, down), size, sideways > 0 ? TextAlign.Left : TextAlign.Right));
        foreach (float further in FurtherOut)
        {
            float along = reach + Gap + further + w / 2;
            float level = reach + Gap + further + h / 2;
            foreach (float sideways in sides)
                Beside(sideways, along, 0);
            foreach (float sideways in sides)
            {
                Beside(sideways, along, -h);
                Beside(sideways, along, h);
            }
            // Above or below: centred on the planet, or leaning right or left from it, its end
            // level with the brackets' edge or with the planet's middle.
            foreach (float vertical in new[] { -1f, 1f })
                choices.Add(At(planet + new Vector2(0, vertical * level), size, TextAlign.Center));
            foreach (float lean in new[] { w / 2 - reach, w / 2 })
            {
                if (lean <= 0)
                    continue;
                foreach (float vertical in new[] { -1f, 1f })
                {
                    choices.Add(At(planet + new Vector2(lean, vertical * level), size, TextAlign.Left));
                    choices.Add(At(planet + new Vector2(-lean, vertical * level), size, TextAlign.Right));
                }
            }
            // Off a corner of the brackets.
            foreach (float sideways in sides)
            {
                Beside(sideways, along, -level);
                Beside(sideways, along, level);
            }
        }
        return choices;
    }

    /// <summary>Whether planet <paramref name="mine"/>'s label may stand here, whatever the other labels do.</summary>
    private static bool Free(Surroundings around, int mine, Rect label)
    {
        var view = around.View;
        if (label.X < view.X + EdgeMargin || label.Y < view.Y + EdgeMargin || label.XMax > view.XMax - EdgeMargin || label.YMax > view.YMax - EdgeMargin)
            return false;
        if (Distance(label, around.Star) <= around.StarReach)
            return false;
        var planets = around.Planets;
        float own = Distance(label, planets[mine]);
        for (int i = 0; i < planets.Count; i++)
        {
            if (Overlap(label, Square(planets[i], around.BracketReach)) || (i != mine && Distance(label, planets[i]) <= own))
                return false;
        }
        return true;
    }

    /// <summary>When even the brief wordings find no clear arrangement (none has been seen), each label takes its least crowded place.</summary>
    private static Placed[] LeastOverlap(Surroundings around, IReadOnlyList<Wording> wordings)
    {
        var planets = around.Planets;
        var taken = planets.Select(p => Square(p, around.BracketReach)).ToList();
        var placed = new Placed[planets.Count];
        for (int i = 0; i < planets.Count; i++)
        {
            placed[i] = Choices(planets[i], wordings[i].Brief, around)
                .Select(c => c with { Brief = true })
                .MinBy(c => taken.Sum(t => OverlapArea(t, c.Rect)));
            taken.Add(placed[i].Rect);
        }
        return placed;
    }

    /// <summary>Depth first over the planets, each over its free places, backing up when a planet has none left.</summary>
    private sealed class Search(List<Placed>[] choices)
    {
        private readonly int[] _at = new int[choices.Length];
        private int _steps;

        public bool Run() => Try(0);

        public Placed[] Chosen()
        {
            var placed = new Placed[choices.Length];
            for (int i = 0; i < placed.Length; i++)
                placed[i] = choices[i][_at[i]];
            return placed;
        }

        private bool Try(int planet)
        {
            if (planet == choices.Length)
                return true;
            var mine = choices[planet];
            for (int c = 0; c < mine.Count; c++)
            {
                if (++_steps > SearchSteps)
                    return false;
                if (ClearOfEarlier(planet, mine[c].Rect))
                {
                    _at[planet] = c;
                    if (Try(planet + 1))
                        return true;
                }
            }
            return false;
        }

        private bool ClearOfEarlier(int planet, Rect rect)
        {
            for (int i = 0; i < planet; i++)
            {
                if (Overlap(choices[i][_at[i]].Rect, rect))
                    return false;
            }
            return true;
        }
    }

    private static Placed At(Vector2 centre, Vector2 size, TextAlign align) =>
        new(new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), align, false);

    private static Rect Square(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, 2 * half, 2 * half);

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static float OverlapArea(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X)) * MathF.Max(0, MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y));

    /// <summary>How far a point is from the nearest point of a rectangle.</summary>
    private static float Distance(Rect rect, Vector2 point) =>
        Vector2.Distance(point, Vector2.Clamp(point, rect.Position, new Vector2(rect.XMax, rect.YMax)));
}
