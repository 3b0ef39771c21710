using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Screens.StatusBar;

/// <summary>
/// A controller of one of the six playing screens that show the status bar. The bar's four
/// labels are fields of every such controller, filled by the layout through
/// <see cref="StatusStrip.Wire"/>; the texts are <see cref="StatusBarTexts"/>'s. A screen with such
/// a controller has a game in play, which a close of the window asks before losing.
/// </summary>
public abstract class StatusBarEvents : Behaviour
{
    public Label starDate = null!;
    public Label credits = null!;
    public Label inventorySpace = null!;
    public Label availableCargoSpace = null!;

    /// <summary>What is left of the charter, in a charter; null in the classic game.</summary>
    public Label? charterLeft;

    /// <summary>All four figures: the first step of opening.</summary>
    protected void FillStatusBar(GameData game) =>
        StatusBarTexts.Fill(game, starDate, credits, inventorySpace, availableCargoSpace, charterLeft);

    /// <summary>The three figures a trade changes; the star date stays as opening left it.</summary>
    protected void RefreshStatusBar(GameData game) =>
        StatusBarTexts.Refresh(game, credits, inventorySpace, availableCargoSpace);
}
