using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>
/// A message for <see cref="DebugBrindlock"/> that is put together only when the log is verbose: a host that refuses
/// thousands of calls a frame spends nothing on saying why where nobody reads it.
/// </summary>
[InterpolatedStringHandler]
public ref struct VerboseText
{
    private DefaultInterpolatedStringHandler text;

    public VerboseText(int literalLength, int formattedCount, out bool isWritten)
    {
        isWritten = DebugBrindlock.IsVerbose;
        text = isWritten ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => text.AppendFormatted(value, alignment);

    public void AppendFormatted(ReadOnlySpan<char> value) => text.AppendFormatted(value);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    /// <summary>Once only.</summary>
    public string ToStringAndClear() => text.ToStringAndClear();
}
