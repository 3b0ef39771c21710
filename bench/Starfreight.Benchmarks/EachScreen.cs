using BenchmarkDotNet.Attributes;
using Starfreight.Screens;

namespace Starfreight.Benchmarks;

/// <summary>A benchmark measured on every screen in turn.</summary>
public abstract class EachScreen
{
    [ParamsSource(nameof(Screens))]
    public string Screen { get; set; } = ScreenNames.Main;

    public static IEnumerable<string> Screens => ScreenNames.All;
}
