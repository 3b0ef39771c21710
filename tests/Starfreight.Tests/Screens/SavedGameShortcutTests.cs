/*
 * Tests the way straight from the main menu into a screen of the saved game. The constructor boots
 * a host whose main menu makes the static `GameData`, and the tests save through it or put raw
 * bytes in its file before calling `SavedGameShortcut.Open`. The result is then read after one
 * frame, since the screen changes only then.
 */
using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.Screens.Saving;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

/// <summary>Going straight to a screen of the saved game from the main menu, as the window does for timing a screen.</summary>
[Collection(StoreCollection.Name)]
public sealed class SavedGameShortcutTests : IDisposable
{
    private readonly MemoryStorage _storage = new();
    private readonly HeadlessHost _host;

    public SavedGameShortcutTests()
    {
        _host = new ScreenDriver(new SeededRandom(5), _storage).Host;
    }

    public void Dispose() => StoreCollection.Reset();

    private static GameData Game => GameData.dataControl!;

    [Fact]
    public void The_saved_game_is_loaded_and_the_screen_opens_in_it()
    {
        Game.StartNewGame();
        Game.credits = 321;
        Game.Save();
        // The credits are changed after the save, so the 321 found at the end can only have been
        // loaded from the file.
        Game.credits = 5;

        Assert.True(SavedGameShortcut.Open(_host.Platform, ScreenNames.Log));
        _host.Frame();

        Assert.Equal(ScreenNames.Log, _host.Screen);
        Assert.Equal(321, Game.credits);
        Assert.DoesNotContain(_host.Log.Lines, line => line.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(null, "There is no saved game to open Log in; the main menu stays.")]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0xFF }, "The saved game could not be read.")]
    public void Without_a_game_to_load_the_log_says_why_and_the_menu_stays(byte[]? playerFile, string says)
    {
        // With null no file is written, which is the case of no saved game; the other row stores
        // bytes that can't be read as one.
        if (playerFile is not null)
            _storage.Put(Game.PlayerFilePath, playerFile);

        Assert.False(SavedGameShortcut.Open(_host.Platform, ScreenNames.Log));
        _host.Frame();

        Assert.Equal(ScreenNames.Main, _host.Screen);
        Assert.Contains(_host.Log.Lines, line => line.Level == LogLevel.Error && line.Text.StartsWith(says, StringComparison.Ordinal));
    }
}
