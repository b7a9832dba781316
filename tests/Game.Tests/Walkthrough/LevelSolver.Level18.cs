namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Erha cries over his looks: take the emperor's head by his face and put it on Erha's shoulders.</summary>
    public void SolveLevel18()
    {
        const string root = Levels + "/Level18";
        DragAndDrop(_host.CenterOf(root + "/emperor/grab"), _host.CenterOf(root + "/erha/imgCry"));
        UntilSuccess(60, "level 18");
    }
}
