namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>The hint names the place: click the ticket's blank destination, type 东莞 with an input method (pinyin first), submit.</summary>
    public void SolveLevel24()
    {
        const string ticket = Levels + "/Level24/ticket";
        _host.Tap(ticket + "/field");
        _host.Compose("dong");
        _host.Compose("dongguan");
        Assert.Equal("|dongguan", Text(ticket + "/field/label"));
        _host.Compose("");
        _host.Type("东莞");
        Assert.Equal("东莞|", Text(ticket + "/field/label"));
        _host.Tap(ticket + "/btnSubmit");
        UntilSuccess(60, "level 24");
    }
}
