namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Count the books on each shelf from the top (not the plant or the globe), press the door, type the counts and open.</summary>
    public void SolveLevel21()
    {
        const string root = Levels + "/Level21";
        var code = "";
        for (int row = 0; row < 4; row++)
        {
            int books = 0;
            foreach (var thing in Children($"{root}/shelf/row{row}"))
                if (thing.Acts && thing.Name.StartsWith("book", StringComparison.Ordinal)) books++;
            Assert.InRange(books, 0, 9);
            code += books;
        }
        _host.Tap(root + "/door");
        Assert.True(Shown(root + "/pad"), "level 21: the door opens its number pad");
        foreach (char digit in code) _host.Tap($"{root}/pad/btn{digit}");
        _host.Tap(root + "/pad/btnOpen");
        UntilSuccess(60, "level 21");
    }
}
