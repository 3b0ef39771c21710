using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Starfreight.Persistence.Reading;

/// <summary>
/// The text of a check's failure, formatted only when the check fails: a file that passes a
/// couple of thousand checks builds none of their messages. A passing check carries one empty
/// reference: a bigger handler held by value would cost every check a copy of it.
/// </summary>
[InterpolatedStringHandler]
internal ref struct FailureMessage
{
    private readonly StringBuilder? _text;

    public FailureMessage(int literalLength, int formattedCount, bool holds, out bool shouldAppend)
    {
        shouldAppend = !holds;
        if (shouldAppend)
            _text = new StringBuilder(literalLength + 16 * formattedCount);
    }

    public readonly void AppendLiteral(string value) => _text!.Append(value);

    public readonly void AppendFormatted<T>(T value) => _text!.Append(value);

    public readonly void AppendFormatted(double value, string? format) => _text!.Append(value.ToString(format, CultureInfo.InvariantCulture));

    public readonly override string ToString() => _text?.ToString() ?? "";
}
