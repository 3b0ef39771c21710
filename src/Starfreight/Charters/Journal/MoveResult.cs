namespace Starfreight.Charters.Journal;

/// <summary>A move asked of a <see cref="CharterPlay"/>: the move made, with where it left the ship, or why the screens or the rules would not make it.</summary>
public readonly record struct MoveResult(CharterMove Move, string? Refusal)
{
    public bool Made => Refusal is null;

    public static MoveResult Refused(string why) => new(default, why);
}
