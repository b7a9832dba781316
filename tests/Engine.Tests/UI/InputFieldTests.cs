/*
 * Drives a text field the way a player does, by feeding clicks, text, IME composition and key
 * presses into the world's input and stepping the world. The constructor builds a field with a
 * label and a placeholder, plus a second picture to click on to take the focus away. The tests
 * compare _field.Text, the stored value, with _label.Text, which also shows the caret and any
 * uncommitted composition.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Tests.UI;

public class InputFieldTests
{
    private readonly World _world = Build.World();
    private readonly InputField _field;
    private readonly TextLabel _label;
    private readonly TextLabel _placeholder;

    public InputFieldTests()
    {
        var box = Build.Picture(_world, "field", new Vector2(270, 480), new Vector2(300, 60));
        _label = new SceneObject(_world, "text", box.Transform).AddComponent<TextLabel>();
        _placeholder = new SceneObject(_world, "hint", box.Transform).AddComponent<TextLabel>();
        _placeholder.Text = "输入地名";
        _field = box.SceneObject.AddComponent<InputField>();
        _field.TextComponent = _label;
        _field.Placeholder = _placeholder;
        Build.Picture(_world, "elsewhere", new Vector2(270, 100), new Vector2(100, 100));
        _world.Step();
    }

    private void Click(float x, float y)
    {
        _world.Input.FeedPointerDown(new Vector2(x, y));
        _world.Input.FeedPointerUp(new Vector2(x, y));
        // Two steps, because a press and a release fed together are delivered in successive
        // frames.
        _world.Step();
        _world.Step();
    }

    private void Type(string text)
    {
        _world.Input.FeedText(text);
        _world.Step();
    }

    [Fact]
    public void Text_is_taken_only_while_focused_by_a_click()
    {
        Type("北京");
        Assert.Equal("", _field.Text);
        Assert.True(_placeholder.SceneObject.Shown);

        Click(270, 480);
        Assert.True(_field.IsFocused);
        Assert.False(_placeholder.SceneObject.Shown);
        Type("东莞");
        Assert.Equal("东莞", _field.Text);
        // The caret bar belongs to the label and shows only while the field has focus; the stored
        // text stays without it.
        Assert.Equal("东莞|", _label.Text);

        Click(270, 100);
        Assert.False(_field.IsFocused);
        Type("x");
        Assert.Equal("东莞", _field.Text);
        Assert.Equal("东莞", _label.Text);
    }

    [Fact]
    public void Ime_preedit_shows_after_the_caret_until_committed()
    {
        Click(270, 480);
        _world.Input.FeedComposition("dong'guan");
        _world.Step();
        Assert.Equal("|dong'guan", _label.Text);
        Assert.Equal("", _field.Text);
        // The composition is cleared first and the committed text then arrives as ordinary input,
        // so the label is left with that text alone.
        _world.Input.FeedComposition("");
        Type("东莞");
        Assert.Equal("东莞|", _label.Text);
    }

    [Fact]
    public void Backspace_removes_whole_characters_and_the_limit_holds_for_typing_and_pastes()
    {
        _field.CharacterLimit = 4;
        Click(270, 480);
        Type("12😀");
        Assert.Equal("12😀", _field.Text);
        // The emoji is two UTF-16 units, so the string is 4 long; one backspace has to remove both
        // units, not half of the pair.
        _world.Input.FeedKeyDown(LostEmperor.Engine.Input.Key.Backspace);
        _world.Step();
        Assert.Equal("12", _field.Text);
        Type("34567\n8"); // a paste with a line break: control characters never enter the field
        // Two of the four places are taken, so only the 3 and the 4 of the paste fit.
        Assert.Equal("1234", _field.Text);
    }
}
