using System.Globalization;
using Starfreight.Engine;
using Starfreight.Screens.Ui;

namespace Starfreight.Screens.Goods;

/// <summary>How the trade screens write a gain or a loss: always signed, two decimals, invariant culture.</summary>
internal static class Margin
{
    /// <summary>"+1.50" for a gain, "-1.50" for a loss, "0.00" for what rounds to neither.</summary>
    public const string Format = "+0.00;-0.00;0.00";

    /// <summary>A margin written in <see cref="Format"/>, in the invariant culture.</summary>
    public static string Text(float margin) => margin.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The colour of a margin written in <see cref="Format"/>, read from its sign, so the two always agree.</summary>
    public static Color ColorOf(string margin) => margin.StartsWith('+') ? Theme.Good : margin.StartsWith('-') ? Theme.Bad : Theme.Text;
}
