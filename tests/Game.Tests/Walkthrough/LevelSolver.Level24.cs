using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>
    /// The hint names the place: click the ticket's blank destination, type 东莞 with an input method
    /// (pinyin first), submit. On the gamepad the field brings up the on-screen keyboard: spell "dong",
    /// pick 东莞 from the candidates, put the keyboard away.
    /// </summary>
    public void SolveLevel24()
    {
        const string ticket = Levels + "/Level24/ticket";
        _host.Tap(ticket + "/field");
        if (_host.Pad is not null)
        {
            const string keyboard = PadKeyboard.ObjectName;
            Assert.True(_host.Find(keyboard).Acts, "the on-screen keyboard is up for the pad");
            foreach (char c in "dong") _host.Tap($"{keyboard}/keys/{c}");
            Assert.Equal("拼音：dong", Text(keyboard + "/pinyin"));
            int word = 1;
            while (Text($"{keyboard}/candidates/word{word}/label") != "东莞") word++;
            _host.Tap($"{keyboard}/candidates/word{word}");
            Assert.Equal("东莞|", Text(ticket + "/field/label"));
            _host.Tap(keyboard + "/keys/close");
            Assert.False(_host.Find(keyboard).Acts);
        }
        else
        {
            _host.Compose("dong");
            _host.Compose("dongguan");
            Assert.Equal("|dongguan", Text(ticket + "/field/label"));
            _host.Compose("");
            _host.Type("东莞");
            Assert.Equal("东莞|", Text(ticket + "/field/label"));
        }
        _host.Tap(ticket + "/btnSubmit");
        UntilSuccess(60, "level 24");
    }
}
