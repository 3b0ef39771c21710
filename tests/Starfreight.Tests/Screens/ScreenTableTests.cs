using Starfreight.Engine;
using Starfreight.Screens;
using Starfreight.State;

namespace Starfreight.Tests.Screens;

[Collection(GameDataCollection.Name)]
public sealed class ScreenTableTests : IDisposable
{
    public ScreenTableTests() => GameData.dataControl = null;

    public void Dispose() => GameData.dataControl = null;

    public static TheoryData<string> Names => [.. ScreenNames.All];

    [Fact]
    public void The_table_holds_the_ten_screens_of_the_game()
    {
        var host = new HeadlessHost(new ScriptedRandom(), new NoSaveFiles());
        ScreenTable.RegisterAll(host.Screens);

        Assert.Equal(
            ["Main", "SetGameParameters", "LoadGame", "NavControlGalaxy", "NavControlSolar",
             "OpsControlPlanet", "SliderBuySell", "OpsInventoryControl", "Log", "SaveExitScore"],
            ScreenNames.All);
        Assert.Equal(ScreenNames.All.Order(StringComparer.Ordinal), host.Screens.ScreenNames.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_screen_opens_by_its_name_after_the_menu(string name)
    {
        var host = new HeadlessHost(new ScriptedRandom(), new NoSaveFiles());
        ScreenTable.RegisterAll(host.Screens);
        host.Open(ScreenNames.Main);

        host.Open(name);
        host.Frames(2);

        Assert.Equal(name, host.Screen);
        Assert.NotEmpty(host.Screens.Active!.Roots);
    }
}
