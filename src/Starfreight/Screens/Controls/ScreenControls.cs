namespace Starfreight.Screens.Controls;

/// <summary>
/// One row of the controls: a screen (or a dialog, or every screen), what its keys do, in the
/// order the player meets them, and the screens it holds on.
/// </summary>
/// <param name="Title">The screen as the player knows it.</param>
/// <param name="Screens">The names the screens are loaded under; none for a row that is no screen of its own.</param>
/// <param name="Note">Said before the keys, where the row needs it.</param>
/// <param name="ForPlayers">False for a row only a developer meets, which the players' README leaves out.</param>
public sealed record ScreenControls(string Title, IReadOnlyList<string> Screens, IReadOnlyList<ControlPhrase> Phrases,
    string? Note = null, bool ForPlayers = true)
{
    /// <summary>Every action in the row, each once, in the order told.</summary>
    public IEnumerable<PlayerAction> Actions => Phrases.SelectMany(p => p.Actions).Distinct();
}
