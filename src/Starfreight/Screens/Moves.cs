using Starfreight.Engine;
using Starfreight.State;

namespace Starfreight.Screens;

/// <summary>Moves between screens that more than one screen makes.</summary>
internal static class Moves
{
    /// <summary>
    /// Notes the screen being left, then opens the next: the hold's and the log's back buttons
    /// return to the noted screen. Only the map's, the solar view's and the market's hold and
    /// log buttons note it.
    /// </summary>
    public static void RecordAndOpen(Platform platform, string screen)
    {
        GameData.dataControl!.LastScene = platform.Screens.ActiveScreenName;
        platform.Screens.Load(screen);
    }
}
