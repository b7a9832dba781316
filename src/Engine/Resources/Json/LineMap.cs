namespace LostEmperor.Engine.Resources.Json;

/// <summary>Turns byte offsets of a UTF-8 text into 1-based lines and character columns.</summary>
internal sealed class LineMap
{
    private readonly List<int> _lineStarts = new() { 0 };
    private readonly byte[] _text;

    public LineMap(byte[] utf8, int start)
    {
        _text = utf8;
        for (int i = start; i < utf8.Length; i++)
            if (utf8[i] == (byte)'\n') _lineStarts.Add(i + 1);
        _lineStarts[0] = start;
    }

    public (int Line, int Column) Position(long offset)
    {
        int index = _lineStarts.BinarySearch((int)Math.Min(offset, int.MaxValue));
        if (index < 0) index = ~index - 1;
        return (index + 1, Column(_lineStarts[index], (int)offset));
    }

    /// <summary>Position of a byte within a line, as reported by the JSON reader's errors.</summary>
    public (int Line, int Column) PositionInLine(int zeroBasedLine, long bytePositionInLine)
    {
        int line = Math.Clamp(zeroBasedLine, 0, _lineStarts.Count - 1);
        int start = _lineStarts[line];
        return (line + 1, Column(start, (int)Math.Min(start + bytePositionInLine, _text.Length)));
    }

    // Columns count characters, not bytes: Chinese text on the line must not push the column off.
    private int Column(int lineStart, int offset)
    {
        int column = 1;
        for (int i = lineStart; i < offset && i < _text.Length; i++)
            if ((_text[i] & 0xC0) != 0x80) column++;
        return column;
    }
}
