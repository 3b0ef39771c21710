namespace Starfreight.Charters.Journal;

/// <summary>What a move of a charter is: the four moves of play, and the charter's own.</summary>
public enum CharterMoveKind
{
    /// <summary>A jump to another star, whose markets its arrival brings up to date.</summary>
    Jump,

    /// <summary>Into orbit round a market planet of the current star; it takes no time.</summary>
    EnterOrbit,

    /// <summary>A purchase from what the planet in orbit sells.</summary>
    Buy,

    /// <summary>A sale into what the planet in orbit buys.</summary>
    Sell,

    /// <summary>The charter saved; a later resume can go back to this point.</summary>
    Save,

    /// <summary>The charter resumed from the save at <see cref="CharterMove.ResumedFrom"/>; what came after that save is discarded.</summary>
    Resume,

    /// <summary>The charter ended: the credits then are its score.</summary>
    End,
}

/// <summary>
/// One move of a charter and where it left the ship. <paramref name="Star"/> is the galaxy index of
/// the star the ship is at after the move (a jump's destination); <paramref name="Planet"/> the
/// planet's position round it, −1 where no planet is meant; <paramref name="Offer"/> the offer's
/// position in what the planet sells (a purchase) or buys (a sale), −1 for the other moves;
/// <paramref name="Units"/> the units traded, 0 for the other moves. <paramref name="ResumedFrom"/>
/// is, for a resume, the number (from 1) of the save move it went back to, and 0 otherwise.
/// The credits and star date are there to check a replay against; only the kind and the choices
/// are needed to make the move again.
/// </summary>
public readonly record struct CharterMove(
    CharterMoveKind Kind, int Star, int Planet, int Offer, int Units, float Credits, float StarDate, int ResumedFrom = 0);
