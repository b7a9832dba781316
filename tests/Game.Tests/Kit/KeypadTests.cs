/*
 * Checks code entry, clearing, judging and button binding of the keypad without a level or a
 * prefab. The constructor builds four labels, ten digit keys and the open and clear buttons in a
 * bare world, then binds them to handlers that log to _heard and drive _pad. Tests click the
 * buttons instead of calling the pad, so a key wired to the wrong handler shows up in the log or
 * on the labels. Each test gets its own instance from xUnit, so entries and logs do not carry
 * over.
 */
using LostEmperor.Engine;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>The keypad bound to its buttons as the code locks bind it, pressed through those buttons.</summary>
public class KeypadTests
{
    private readonly World _world = new(new WorldOptions());
    private readonly TextLabel[] _labels = new TextLabel[4];
    private readonly Button[] _keys = new Button[10];
    private readonly Button _open, _clear;
    private readonly Keypad _pad;
    private readonly List<string> _heard = new();

    public KeypadTests()
    {
        for (int i = 0; i < _labels.Length; i++) _labels[i] = new SceneObject(_world, "d" + i).AddComponent<TextLabel>();
        for (int i = 0; i < _keys.Length; i++) _keys[i] = new SceneObject(_world, "btn" + i).AddComponent<Button>();
        _open = new SceneObject(_world, "btnOpen").AddComponent<Button>();
        _clear = new SceneObject(_world, "btnRestart").AddComponent<Button>();
        _pad = new Keypad(new[] { 3, 6, 1, 0 }, _labels);
        // The digit and clear handlers log before they touch the pad, while the open handler logs
        // the verdict that Open returns, so _heard holds clicks and verdicts in click order.
        Keypad.Bind(_keys, d => { _heard.Add("num" + d); _pad.Press(d); }, _open, () => _heard.Add(_pad.Open() ? "right" : "wrong"),
            _clear, () => { _heard.Add("clear"); _pad.Clear(); });
    }

    /// <summary>
    /// Puts "_" for an empty label so that unfilled places stay visible: 361 reads as "361_" and a
    /// cleared pad as "____".
    /// </summary>
    private string Shown() => string.Join("", _labels.Select(l => l.Text == "" ? "_" : l.Text));

    private void Type(string digits)
    {
        // Subtracting '0' turns a digit character into its key's index, so the string may hold
        // only 0 to 9; another character would index outside _keys.
        foreach (char d in digits) _keys[d - '0'].Click();
    }

    [Theory]
    [InlineData("3610", "3610", "right")]
    [InlineData("361", "361_", "right")]   // the digit never entered counts as 0
    [InlineData("36109", "3610", "right")] // a fifth digit is ignored
    [InlineData("3611", "3611", "wrong")]
    [InlineData("", "____", "wrong")]
    public void Key_i_enters_digit_i_and_open_judges_the_whole_entry(string typed, string shown, string verdict)
    {
        Type(typed);
        Assert.Equal(shown, Shown());
        // Count stops at the four places: typing 36109 gives Min(5, 4) = 4.
        Assert.Equal(Math.Min(typed.Length, 4), _pad.Count);
        _open.Click();
        Assert.Equal(verdict, _heard[^1]);
    }

    [Fact]
    public void Clear_empties_the_entry_and_every_button_reaches_its_own_handler()
    {
        Type("98");
        _clear.Click();
        Assert.Equal("____", Shown());
        Assert.Equal(0, _pad.Count);
        Type("361");
        _open.Click();
        // The second entry is judged right only because Clear dropped 9 and 8; the full list also
        // shows that no click reached two handlers.
        Assert.Equal(new[] { "num9", "num8", "clear", "num3", "num6", "num1", "right" }, _heard);
    }

    [Fact]
    public void Missing_open_or_clear_buttons_are_skipped_and_the_keys_still_bind()
    {
        var keys = new[] { new SceneObject(_world, "k0").AddComponent<Button>(), new SceneObject(_world, "k1").AddComponent<Button>() };
        var pressed = new List<int>();
        Keypad.Bind(keys, pressed.Add, null, () => { }, null, () => { });
        keys[1].Click();
        keys[0].Click();
        Assert.Equal(new[] { 1, 0 }, pressed);
    }
}
