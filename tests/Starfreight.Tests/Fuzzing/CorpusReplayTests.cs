using Starfreight.Fuzz.Targets;

namespace Starfreight.Tests.Fuzzing;

/// <summary>
/// The fuzzers' kept corpus (fuzz/corpus), replayed through the same targets and oracles as under
/// the fuzzer: each input is taken as the game means it or refused with the real reason. The
/// corpus holds the inputs that reach the readers' paths, the findings among them, so a change
/// that breaks a path the fuzzers once found shows here on every run.
/// </summary>
public class CorpusReplayTests
{
    public static TheoryData<string> Targets => [.. FuzzTarget.All.Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(Targets))]
    public void Every_kept_input_is_taken_or_refused_as_the_game_means(string name)
    {
        var target = FuzzTarget.Named(name)!;
        string[] inputs = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "FuzzCorpus", name));
        Assert.NotEmpty(inputs);

        var faults = new List<string>();
        foreach (string input in inputs.Order(StringComparer.Ordinal))
        {
            try
            {
                target.Check(File.ReadAllBytes(input));
            }
#pragma warning disable CA1031 // Whatever escapes a target is a fault to report with its input.
            catch (Exception problem)
#pragma warning restore CA1031
            {
                faults.Add($"fuzz/corpus/{name}/{Path.GetFileName(input)}: {problem}");
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} of {inputs.Length} inputs:\n\n{string.Join("\n\n", faults)}");
    }
}
