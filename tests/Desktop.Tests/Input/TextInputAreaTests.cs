/*
 * Checks the window rectangle that TextInputArea reports for a focused input field. Two fields are
 * built in a bare world; RectFor is tested directly against several window sizes, and Update is
 * then called as a frame loop would, with the rectangles it sends collected in _sent.
 */
using System.Numerics;
using LostEmperor.Desktop.Hosting;
using LostEmperor.Desktop.Input;
using LostEmperor.Engine;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Tests.Input;

public class TextInputAreaTests
{
    private readonly World _world = new(new WorldOptions());
    private readonly InputField _field;
    private readonly InputField _other;
    private readonly List<WindowRect> _sent = new();

    public TextInputAreaTests()
    {
        _field = Field("ticket", new Vector2(262, 170), new Vector2(250, 60));
        _other = Field("note", new Vector2(270, 700), new Vector2(200, 40));
    }

    /// <summary>
    /// Position is the centre of the field: x 262 with width 250 starts at 137, and y 170 with
    /// height 60 has its top at 200, which is 960 - 200 = 760 from the window's top.
    /// </summary>
    private InputField Field(string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(_world, name);
        o.Transform.Position = new Vector3(at, 0);
        o.Transform.Size = size;
        return o.AddComponent<InputField>();
    }

    [Theory]
    [InlineData(540, 960, 137, 760, 250, 60)]   // the window is the screen: world y up becomes window y down
    [InlineData(1080, 960, 407, 760, 250, 60)]  // bars left and right: shifted by the bar
    [InlineData(1080, 1920, 274, 1520, 500, 120)] // twice the size: the rectangle scales with the picture
    public void The_field_maps_to_the_window_pixels_that_show_it(int windowWidth, int windowHeight, int x, int y, int w, int h) =>
        Assert.Equal(new WindowRect(x, y, w, h), TextInputArea.RectFor(_field, new Letterbox(windowWidth, windowHeight)));

    [Fact]
    public void The_area_is_sent_when_a_field_takes_focus_and_again_only_when_it_or_the_window_changes()
    {
        var area = new TextInputArea(_sent.Add);
        var box = new Letterbox(540, 960);
        area.Update(null, box);
        Assert.Empty(_sent); // no field: the input method keeps whatever it had

        _world.Pointer.Focus(_field);
        area.Update(_world.Pointer.FocusedField, box);
        // Same field, same window: this second call must send nothing.
        area.Update(_world.Pointer.FocusedField, box);
        Assert.Equal(new[] { new WindowRect(137, 760, 250, 60) }, _sent);

        area.Update(_world.Pointer.FocusedField, new Letterbox(1080, 960));
        _world.Pointer.Focus(_other);
        area.Update(_world.Pointer.FocusedField, new Letterbox(1080, 960));
        // The wider window adds a 270 pixel bar, so 137 becomes 407; the other field then gives
        // 270 - 100 + 270 = 440 and 960 - 720 = 240.
        Assert.Equal(new[] { new WindowRect(137, 760, 250, 60), new WindowRect(407, 760, 250, 60), new WindowRect(440, 240, 200, 40) }, _sent);
    }
}
