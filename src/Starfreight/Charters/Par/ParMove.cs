namespace Starfreight.Charters.Par;

/// <summary>The four moves a player makes in a charter, and so the par planner too.</summary>
public enum ParMoveKind
{
    /// <summary>A jump to another star, whose markets its arrival brings up to date.</summary>
    Jump,

    /// <summary>Into orbit round a market planet of the current star; it takes no time.</summary>
    EnterOrbit,

    /// <summary>A purchase from what the planet in orbit sells.</summary>
    Buy,

    /// <summary>A sale into what the planet in orbit buys.</summary>
    Sell,
}

/// <summary>
/// One move of the par's play and where it left the ship. <paramref name="Star"/> is the galaxy
/// index of the star the move is made at (a jump's destination); <paramref name="Planet"/> the
/// planet's position round it, −1 for a jump; <paramref name="Offer"/> the offer's position in
/// what the planet sells (a purchase) or buys (a sale), −1 for the other moves; <paramref name="Units"/>
/// the units traded, 0 for the other moves.
/// </summary>
public readonly record struct ParMove(ParMoveKind Kind, int Star, int Planet, int Offer, int Units, float Credits, float StarDate);

/// <summary>The par's play of a charter: its moves in order, and the credits at the end, the charter's score.</summary>
public sealed record ParResult(IReadOnlyList<ParMove> Moves, float Credits);
