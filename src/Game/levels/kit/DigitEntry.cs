using System.Globalization;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A keypad's entered digits (the code locks of levels 5 and 21): up to <see cref="Length"/> digits,
/// each shown in its label; further presses are ignored; digits never entered count as 0.
/// </summary>
public sealed class DigitEntry
{
    private readonly int[] _digits;
    private readonly TextLabel[] _labels;
    private int _count;

    public DigitEntry(int length, TextLabel[] labels)
    {
        _digits = new int[length];
        _labels = labels;
    }

    public int Length => _digits.Length;

    public int Count => _count;

    /// <summary>Adds a digit; false (and nothing shown) when the entry is full.</summary>
    public bool Press(int digit)
    {
        if (_count == _digits.Length) return false;
        if (_count < _labels.Length) _labels[_count].Text = digit.ToString(CultureInfo.InvariantCulture);
        _digits[_count++] = digit;
        return true;
    }

    public void Clear()
    {
        Array.Clear(_digits);
        _count = 0;
        foreach (var label in _labels) label.Text = "";
    }

    /// <summary>Every position holds the code's digit (unentered positions as 0).</summary>
    public bool Matches(ReadOnlySpan<int> code)
    {
        if (code.Length != _digits.Length) return false;
        for (int i = 0; i < code.Length; i++)
            if (_digits[i] != code[i]) return false;
        return true;
    }
}
