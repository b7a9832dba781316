using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A code lock's keypad (levels 5 and 21): the digit keys, the clear and the open button bound to
/// the level's handlers, each press with the click sound first (a digit also beeps its key), and the
/// entry judged against the combination (a wrong one sounds the wrong move). The level decides what
/// opening with the right or a wrong entry does.
/// </summary>
public sealed class Keypad
{
    private readonly DigitEntry _entry;
    private readonly int[] _combination;

    public Keypad(int[] combination, TextLabel[] labels)
    {
        _combination = combination;
        _entry = new DigitEntry(combination.Length, labels);
    }

    /// <summary>Digits entered so far.</summary>
    public int Count => _entry.Count;

    /// <summary>
    /// Binds key i of <paramref name="digitKeys"/> to press(i), then open, then clear: the order the
    /// code locks bind them in. A key a template leaves out is skipped; the validator reports it.
    /// </summary>
    public static void Bind(Button[] digitKeys, Action<int> press, Button? open, Action opened, Button? clear, Action cleared)
    {
        for (int i = 0; i < digitKeys.Length; i++)
        {
            int digit = i;
            digitKeys[i].AddListener(() => press(digit));
        }
        open?.AddListener(opened);
        clear?.AddListener(cleared);
    }

    /// <summary>Click sound, then the digit (ignored once the entry is full).</summary>
    public void Press(int digit)
    {
        audController.Click();
        audController.Play(Interaction.Key);
        _entry.Press(digit);
    }

    /// <summary>Click sound, then the entry emptied.</summary>
    public void Clear()
    {
        audController.Click();
        _entry.Clear();
    }

    /// <summary>Click sound, then whether the whole entry (digits never entered as 0) is the combination.</summary>
    public bool Open()
    {
        audController.Click();
        bool right = _entry.Matches(_combination);
        if (!right) audController.Play(Interaction.Wrong);
        return right;
    }
}
