using System.Globalization;
using System.Text;
using Starfreight.Charters;
using Starfreight.Charters.Journal;
using Starfreight.Charters.Par;

namespace Starfreight.Tests.Charters.Journal;

/// <summary>Journals for tests: the text of moves, the par's own, and random charters of legal moves played through <see cref="CharterPlay"/>.</summary>
internal static class Journals
{
    public const string Version = "1.2.3";

    /// <summary>The journal's bytes as play writes them: the header, then a line a move.</summary>
    public static byte[] Bytes(GalaxyCode code, int length, IReadOnlyList<CharterMove> moves, string version = Version)
    {
        var text = new StringBuilder(JournalText.Header(version, code, length));
        for (int i = 0; i < moves.Count; i++)
            text.Append(JournalText.Line(i + 1, moves[i]));
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    public static ParResult Par(GalaxyCode code, int length) => ParPlanner.Play(CharterWorld.Open(code), length);

    /// <summary>A code from a seed, anywhere among them all.</summary>
    public static GalaxyCode Code(Random draws) => GalaxyCode.FromValue(draws.NextInt64(GalaxyCode.Count));

    /// <summary>
    /// A random charter of legal moves on <paramref name="code"/>: jumps that arrive in time, orbits
    /// round market planets, purchases of 1 to the slider's most and sales of 0 to it, saves, resumes
    /// to random saves still in play, and the end (unless <paramref name="finish"/> is false). The
    /// moves are the ones <see cref="CharterPlay"/> made, so their figures are play's own.
    /// </summary>
    public static List<CharterMove> RandomCharter(Random draws, GalaxyCode code, int length, int mostMoves, bool finish = true)
    {
        var play = CharterPlay.Open(CharterWorld.Open(code), length);
        var moves = new List<CharterMove>();
        var saves = new Dictionary<int, CharterPlay>();
        var inPlay = new List<int>();
        while (moves.Count < mostMoves)
        {
            MoveResult result;
            int pick = draws.Next(100);
            if (pick < 20)
                result = play.Jump(draws.Next(play.Galaxy.Count));
            else if (pick < 40)
                result = play.EnterOrbit(draws.Next(play.Galaxy[play.Here].planets.Count));
            else if (pick < 90 && play.Orbiting < 0)
                continue;
            else if (pick < 65)
            {
                int offer = draws.Next(3);
                int most = (int)Starfreight.Economy.Trading.PurchaseSetup(play.Ship, play.Ship.Planet(play.Orbiting), offer).SliderMax;
                result = most < 1 ? MoveResult.Refused("none to buy") : play.Buy(offer, draws.Next(1, most + 1));
            }
            else if (pick < 90)
            {
                int offer = draws.Next(3);
                var setup = Starfreight.Economy.Trading.SaleSetup(play.Ship, play.Ship.Planet(play.Orbiting), offer);
                result = setup.InventoryIndex < 0 ? MoveResult.Refused("none to sell") : play.Sell(offer, draws.Next((int)setup.SliderMax + 1));
            }
            else if (pick < 95)
            {
                result = play.Save();
                saves[moves.Count + 1] = play.Copy();
            }
            else if (saves.Count > 0)
            {
                var standing = inPlay.Where(saves.ContainsKey).ToList();
                int from = standing[draws.Next(standing.Count)];
                int back = inPlay.IndexOf(from);
                foreach (int discarded in inPlay.Skip(back + 1))
                    saves.Remove(discarded);
                inPlay.RemoveRange(back + 1, inPlay.Count - back - 1);
                play = saves[from].Copy();
                result = new MoveResult(new CharterMove(CharterMoveKind.Resume, play.Here, play.Orbiting, -1, 0, play.Ship.credits, play.Ship.starDate, from), null);
            }
            else
                continue;
            if (!result.Made)
                continue;
            moves.Add(result.Move);
            inPlay.Add(moves.Count);
        }
        if (finish)
            moves.Add(play.End().Move);
        return moves;
    }

    /// <summary>The moves, numbered, for a failure's message.</summary>
    public static string Describe(IReadOnlyList<CharterMove> moves) =>
        string.Join("\n", moves.Select((m, i) => string.Create(CultureInfo.InvariantCulture, $"  {i + 1}: {m}")));
}
