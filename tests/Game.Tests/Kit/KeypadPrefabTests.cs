using LostEmperor.Engine.UI;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>
/// The kit's keypad prefab as each level that uses it builds it: the key a level lists as digit i
/// must show i (the levels' solvers press keys by name, so only this catches a face on the wrong
/// key), and the keys keep a phone's layout.
/// </summary>
[Collection(GameCollection.Name)]
public class KeypadPrefabTests
{
    [Theory]
    [InlineData("Level/Level5", "lock")]
    [InlineData("Level/Level21", "pad")]
    public void Every_digit_key_shows_its_digit_in_a_phone_layout(string template, string pad)
    {
        using var host = HeadlessHost.Start(template);
        host.Step();
        string root = template.Split('/')[1] + "/" + pad;
        for (int d = 0; d <= 9; d++)
            Assert.Equal(d.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Get<TextLabel>($"{root}/btn{d}/label").Text);
        Assert.Equal("清除", host.Get<TextLabel>(root + "/btnRestart/label").Text);
        Assert.Equal("开锁", host.Get<TextLabel>(root + "/btnOpen/label").Text);

        var one = host.CenterOf(root + "/btn1");
        var three = host.CenterOf(root + "/btn3");
        var seven = host.CenterOf(root + "/btn7");
        var zero = host.CenterOf(root + "/btn0");
        Assert.True(three.X > one.X && Math.Abs(three.Y - one.Y) < 1, "1 2 3 run left to right");
        Assert.True(seven.Y < one.Y && Math.Abs(seven.X - one.X) < 1, "7 sits under 1");
        Assert.True(zero.Y < seven.Y && Math.Abs(zero.X - host.CenterOf(root + "/btn8").X) < 1, "0 sits under 8");
        for (int d = 0; d <= 9; d++)
            Assert.NotNull(host.Find($"{root}/btn{d}").GetComponent<Button>());
    }
}
