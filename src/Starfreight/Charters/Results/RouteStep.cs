using System.Globalization;
using Starfreight.Charters.Journal;
using Starfreight.State;

namespace Starfreight.Charters.Results;

/// <summary>
/// One star of a route: where the ship was (a galaxy index), the star date it got there, what it
/// did there in the player's words, and the credits it left with.
/// </summary>
public sealed record RouteStep(int Star, float Arrived, IReadOnlyList<string> Did, float CreditsAfter)
{
    /// <summary>
    /// The route of <paramref name="moves"/> from <paramref name="opening"/>, a step for the star play
    /// opened at and one for each jump, with the trades made at each.
    /// </summary>
    public static IReadOnlyList<RouteStep> Of(CharterWorld opening, IReadOnlyList<CharterMove> moves)
    {
        ArgumentNullException.ThrowIfNull(opening);
        ArgumentNullException.ThrowIfNull(moves);
        var steps = new List<RouteStep>();
        int star = opening.Galaxy.IndexOf(opening.Ship.currentStar!);
        float arrived = 0, credits = opening.Ship.credits;
        var did = new List<string>();
        foreach (var move in moves)
        {
            float change = move.Credits - credits;
            switch (move.Kind)
            {
                case CharterMoveKind.Jump:
                    steps.Add(new RouteStep(star, arrived, did, credits));
                    (star, arrived, did) = (move.Star, move.StarDate, []);
                    break;
                case CharterMoveKind.Buy:
                    did.Add(Trade("Bought", opening, move, Planet(opening, move).sellList[move.Offer].index, -change));
                    break;
                case CharterMoveKind.Sell:
                    did.Add(Trade("Sold", opening, move, Planet(opening, move).buyList[move.Offer].index, change));
                    break;
                case CharterMoveKind.End:
                    did.Add(string.Create(CultureInfo.InvariantCulture, $"Ended the charter at star date {move.StarDate:F1}"));
                    break;
            }
            credits = move.Credits;
        }
        steps.Add(new RouteStep(star, arrived, did, credits));
        return steps;
    }

    private static string Trade(string verb, CharterWorld opening, CharterMove move, int goods, float credits) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{verb} {move.Units} {MasterTables.masterResourseList[goods].name} at {Planet(opening, move).name} for {credits:N0}");

    private static PlanetData Planet(CharterWorld opening, CharterMove move) => opening.Galaxy[move.Star].planets[move.Planet];
}
