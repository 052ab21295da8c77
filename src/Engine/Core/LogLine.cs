/*
 * Builds the text of an interpolated log call in a rented character array, so the log can pass it
 * on as a span. The compiler turns the call into the constructor and then one append per literal
 * or hole, in source order; Log.Info and Log.Error then read Text and call Release. Appends write
 * at _length and advance it, and Grow swaps in a larger array when room runs out. The struct goes
 * by reference because a copy would keep pointing at an array already returned to the pool.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// An interpolated log line written into a buffer from the shared array pool, formatted as string interpolation
/// formats it (current culture, format strings, alignment); values that can format into characters are not boxed.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    private char[] _buffer;
    private int _length;

    public LogLine(int literalLength, int formattedCount)
    {
        // Guesses 16 characters per hole: 40 literal characters and 2 holes ask for 72, while 10
        // and 2 give 42 and so ask for 64.
        _buffer = ArrayPool<char>.Shared.Rent(Math.Max(64, literalLength + formattedCount * 16));
        _length = 0;
    }

    /// <summary>
    /// A view into the rented array, so it must be used up before Release.
    /// </summary>
    internal readonly ReadOnlySpan<char> Text => _buffer.AsSpan(0, _length);

    internal void Release()
    {
        ArrayPool<char>.Shared.Return(_buffer);
        _buffer = [];
        _length = 0;
    }

    public void AppendLiteral(string text) => AppendFormatted(text.AsSpan());

    public void AppendFormatted(ReadOnlySpan<char> text)
    {
        Reserve(text.Length);
        text.CopyTo(_buffer.AsSpan(_length));
        _length += text.Length;
    }

    public void AppendFormatted(ReadOnlySpan<char> text, int alignment = 0, string? format = null)
    {
        var start = _length;
        AppendFormatted(text);
        Align(start, alignment);
    }

    public void AppendFormatted(string? text) => AppendFormatted(text.AsSpan());

    /// <summary>
    /// A null string adds no characters but is still padded to the alignment; the format has no
    /// effect on text.
    /// </summary>
    public void AppendFormatted(string? text, int alignment = 0, string? format = null) =>
        AppendFormatted(text.AsSpan(), alignment, format);

    // The game's usual values through a constrained call, which boxes nothing even unoptimised.
    public void AppendFormatted(int value, int alignment = 0, string? format = null) => Number(value, alignment, format);
    public void AppendFormatted(long value, int alignment = 0, string? format = null) => Number(value, alignment, format);
    public void AppendFormatted(float value, int alignment = 0, string? format = null) => Number(value, alignment, format);
    public void AppendFormatted(double value, int alignment = 0, string? format = null) => Number(value, alignment, format);

    public void AppendFormatted(bool value, int alignment = 0, string? format = null) =>
        AppendFormatted(value ? bool.TrueString : bool.FalseString, alignment);

    public void AppendFormatted<T>(T value, int alignment = 0, string? format = null)
    {
        var start = _length;
        if (value is ISpanFormattable)
        {
            // TryFormat returns false when the free space is too short; _length moves only after
            // success, so a retry starts at the same place.
            int written;
            while (!((ISpanFormattable)value).TryFormat(_buffer.AsSpan(_length), out written, format, null)) Grow(_buffer.Length * 2);
            _length += written;
        }
        else if (value is IFormattable) AppendFormatted(((IFormattable)value).ToString(format, null));
        else if (value != null) AppendFormatted(value.ToString());
        // A null value reaches this with nothing written, so an alignment of 4 yields four spaces.
        Align(start, alignment);
    }

    private void Number<T>(T value, int alignment, string? format) where T : ISpanFormattable
    {
        var start = _length;
        int written;
        while (!value.TryFormat(_buffer.AsSpan(_length), out written, format, null)) Grow(_buffer.Length * 2);
        _length += written;
        Align(start, alignment);
    }

    /// <summary>Pads the text written since <paramref name="start"/> to the alignment's width: on the left when positive, on the right when negative.</summary>
    private void Align(int start, int alignment)
    {
        var width = Math.Abs(alignment);
        // For 42 with alignment 5, pad is 3: the digits move right by 3 and spaces fill the gap;
        // with -5 the spaces follow the digits.
        var pad = width - (_length - start);
        if (pad <= 0) return;
        Reserve(pad);
        if (alignment > 0)
        {
            _buffer.AsSpan(start, _length - start).CopyTo(_buffer.AsSpan(start + pad));
            _buffer.AsSpan(start, pad).Fill(' ');
        }
        else _buffer.AsSpan(_length, pad).Fill(' ');
        _length += pad;
    }

    private void Reserve(int more)
    {
        if (_length + more > _buffer.Length) Grow(Math.Max(_buffer.Length * 2, _length + more));
    }

    private void Grow(int size)
    {
        var bigger = ArrayPool<char>.Shared.Rent(size);
        // Copied before the old array goes back, since another renter may overwrite it from then
        // on.
        _buffer.AsSpan(0, _length).CopyTo(bigger);
        ArrayPool<char>.Shared.Return(_buffer);
        _buffer = bigger;
    }
}
