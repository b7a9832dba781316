using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>
    /// What a reader makes of the six captions once the hint says it is a story: from the first meeting
    /// ("从前") to the twist at the end. The player knows this order by reading, not from the game.
    /// </summary>
    private static readonly string[] Level33Story =
    {
        "从前，大哈爱上了小翠。",
        "他们结了婚，有了小丽。",
        "后来，小翠提着箱子走了。",
        "大哈娶了后妈，心想小翠。",
        "一天，小翠带王叔叔回来。",
        "小丽扑向王叔叔：“爸爸！”",
    };

    /// <summary>
    /// The comic told out of order: read the captions as a story and, slot by numbered slot, drag the
    /// panel that comes next onto the panel lying there.
    /// </summary>
    public void SolveLevel33()
    {
        const string root = Levels + "/Level33";
        var panels = Children(root + "/pieces");
        for (int k = 1; k <= Level33Story.Length; k++)
        {
            var badge = At(_host.Find($"{root}/slots/n{k}"));
            // The slot a number marks is the one whose panel's top-left corner it sits on.
            var lying = panels.OrderBy(p => System.Numerics.Vector2.Distance(At(p), badge)).First();
            var wanted = panels.Single(p => Caption(p) == Level33Story[k - 1]);
            if (wanted == lying) continue;
            var slot = At(lying);
            DragOnto(wanted, lying);
            Assert.True(At(wanted) == slot, $"level 33: the panel for slot {k}");
        }
        UntilSuccess(60, "level 33");
    }

    private static string Caption(SceneObject panel) =>
        panel.Transform.Find("caption")!.SceneObject.GetComponent<TextLabel>()!.Text;
}
