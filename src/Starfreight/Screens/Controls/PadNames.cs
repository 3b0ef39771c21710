using Starfreight.Engine;

namespace Starfreight.Screens.Controls;

/// <summary>The gamepad's buttons that stand for keys, named for the player: "A", "d-pad", "shoulders".</summary>
public static class PadNames
{
    /// <summary>The buttons for these keys, each name once, in the keys' order; none for keys no button stands for.</summary>
    public static IReadOnlyList<string> For(IEnumerable<KeyPress> keys)
    {
        var buttons = keys.SelectMany(key => Enum.GetValues<PadButton>().Where(b => Input.KeyOf(b) == key)).Distinct().ToList();
        bool bothShoulders = buttons.Contains(PadButton.LeftShoulder) && buttons.Contains(PadButton.RightShoulder);
        var names = new List<string>();
        foreach (var button in buttons)
        {
            string name = button switch
            {
                PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right => "d-pad",
                PadButton.LeftShoulder or PadButton.RightShoulder when bothShoulders => "shoulders",
                PadButton.LeftShoulder => "left shoulder",
                PadButton.RightShoulder => "right shoulder",
                _ => button.ToString(),
            };
            if (!names.Contains(name))
                names.Add(name);
        }
        return names;
    }
}
