using Starfreight.Charters.Journal;

namespace Starfreight.Charters.Par;

/// <summary>The par's play of a charter: its moves in order, the last of them its end, and the credits at the end, the charter's score.</summary>
public sealed record ParResult(IReadOnlyList<CharterMove> Moves, float Credits);
