/*
 * Checks how ResultPanelFit sizes the success and failure panels to their texts. The main test
 * puts each text of each level into its label, calls Fit and measures the panel, buttons, emperor,
 * title and text box against one another, gathering what is wrong into a list. The other two reach
 * the panels through play, with Gc.Win or Gc.Fail and 31 frames of waiting, to show that the
 * fitting also happens there. Heights come in steps, because each height has its own picture.
 */
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Tests.Screens;

public class ResultPanelFitTests : GameTest
{
    private const string Win = GamePanel + "/win";
    private const string Fail = GamePanel + "/fail";

    private ResultPanelFit FitOf(string panel) => Obj(panel).GetComponent<ResultPanelFit>()!;

    /// <summary>Every success and failure text of every level, with the panel that shows it.</summary>
    private static IEnumerable<(string Panel, string Label, int Level, string Text)> Texts()
    {
        // Some failure texts are empty, as the fifth level's is; they are passed on too, since an
        // empty text has its own layout to check.
        for (int i = 0; i < 36; i++)
        {
            yield return (Win, "txtWin", i, Date.WinText(i));
            yield return (Fail, "txtFail", i, Date.FailText(i));
        }
        // Level 8's other ending reads the panel's flag.
        yield return (Fail, "txtFail", 7, "从此皇帝被训练成了猴子，再也不懂人世间的人情冷暖");
    }

    /// <summary>
    /// Positions are centres and Y grows upwards: a box at 100 with height 40 has its top at 120
    /// and its bottom at 80. The values are local, so compare them only between children of the
    /// same parent.
    /// </summary>
    private static float Top(LostEmperor.Engine.Scene.Transform t) => t.LocalPosition.Y + t.Size.Y / 2;

    private static float Bottom(LostEmperor.Engine.Scene.Transform t) => t.LocalPosition.Y - t.Size.Y / 2;

    [Fact]
    public void Every_levels_result_text_fits_inside_its_panel_between_the_band_and_the_buttons_with_little_room_left()
    {
        var measurer = Host.World.TextMeasurer;
        var problems = new List<string>();
        var heights = new HashSet<float>();
        // Remembers where each button stood for the first text fitted, keyed by panel and name,
        // since both panels are measured in turn.
        var buttonAt = new Dictionary<string, float>();
        foreach (var (panelPath, labelName, level, text) in Texts())
        {
            var fit = FitOf(panelPath);
            var label = Host.Get<TextLabel>($"{panelPath}/{labelName}");
            // The text has to be set before Fit runs, as the fitting measures what the label
            // holds; the same panel is refitted for text after text, so nothing may linger from
            // the one before.
            label.Text = text;
            fit.Fit();
            string where = $"level {level + 1} {labelName} \"{text}\": ";
            var panel = Obj(panelPath + "/panel").Transform;
            float top = Top(panel), bottom = Bottom(panel);
            heights.Add(panel.Size.Y);
            // The picture's name ends in the height as a whole number, so a height without a
            // matching sprite shows up here.
            Assert.Equal(fit.spritePrefix + (int)panel.Size.Y, SpriteOf(panelPath + "/panel"));
            if (panel.Size.Y > fit.maxHeight || panel.Size.Y < fit.minHeight) problems.Add(where + $"height {panel.Size.Y} outside the limits");

            // Starts below any real position, so the first button always replaces it and the
            // highest top edge remains.
            float buttonsTop = float.MinValue;
            foreach (var b in fit.below)
            {
                buttonsTop = Math.Max(buttonsTop, Top(b));
                // Whatever the text, a button stays in one place.
                string key = panelPath + "/" + b.SceneObject.Name;
                // TryAdd stores the first position and returns true; from then on it returns false
                // and the stored value is compared, exactly and without tolerance.
                if (!buttonAt.TryAdd(key, b.LocalPosition.Y) && buttonAt[key] != b.LocalPosition.Y) problems.Add(where + $"button {b.SceneObject.Name} moved");
                // A button needs at least 10 px of panel beneath it and may not reach into the
                // header band.
                if (Bottom(b) < bottom + 10 || Top(b) > top - fit.header) problems.Add(where + $"button {b.SceneObject.Name} is not inside the panel");
            }
            var emperor = fit.emperor!;
            // His feet (6 px above his picture's bottom) stand on the panel's top rim.
            float feet = Bottom(emperor) + 6;
            if (Math.Abs(feet - (top - 4)) > 1) problems.Add(where + $"the emperor's feet at {feet}, the panel's top at {top}");
            if (Math.Abs(Top(Obj(panelPath + "/title").Transform) - top) > 40) problems.Add(where + "the title left the band");

            // With no text there are no lines to measure: the box must be hidden and the top
            // button within one step of the header, and the remaining checks are skipped.
            if (text.Length == 0)
            {
                if (label.SceneObject.Shown) problems.Add(where + "an empty text box is shown");
                if (buttonsTop <= top - fit.header - fit.step) problems.Add(where + "the buttons are not drawn up under the title");
                continue;
            }
            var lines = label.Lines(measurer);
            // The height the lines need by the measurer's reckoning, spacing included, worked out
            // apart from the box that Fit chose so that the two can be compared.
            float textHeight = lines.Count * measurer.LineHeight(label.FontSize) * label.LineSpacing;
            var box = label.Transform;
            foreach (var line in lines)
                if (line.Width > box.Size.X + 0.5f) problems.Add(where + "a line is wider than the text box");
            if (box.Size.Y + 0.5f < textHeight) problems.Add(where + "the box is shorter than its lines");
            if (Top(box) > top - fit.header + 0.5f) problems.Add(where + "the text runs into the title band");
            if (Bottom(box) < buttonsTop + 0.5f) problems.Add(where + "the text runs into the buttons");
            // Little empty space: the panel is taller than band, text and buttons need by less than one drawn step.
            float room = top - bottom - (fit.header + textHeight + fit.textGap + (buttonsTop - bottom));
            // The bottom cancels out of the sum. With a top of 200, a header of 50, 60 of text, a
            // gap of 10 and buttons reaching 70, the room is 200 - 190 = 10. A negative value
            // means that something overlaps, and a full step or more means that a smaller picture
            // would have done.
            if (room < -0.5f || room >= fit.step) problems.Add(where + $"{room:0} px of room left over");
        }
        // Problems are reported together, so one run names each text that does not fit.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(heights.Count >= 3, "the panels did not vary with their texts"); // the texts run from 1 to 3 lines
    }

    [Fact]
    public void A_level_without_a_failure_text_gets_a_short_panel_and_one_with_a_text_its_taller_one_again()
    {
        var fit = FitOf(Fail);
        // Opens the fifth level in the chooser, whose mark is LEVEL4 because keys count from zero.
        Host.Store.SetInt("LEVEL4", 1);
        StartLevel(4); // level 5 has no failure text
        Gc.Fail();
        Host.Step(31);
        Assert.True(Shown(Fail));
        Assert.True(fit.IsCompact);
        Assert.False(Shown(Fail + "/txtFail"));
        // Kept from the short panel, to be compared once the same panel has been refitted for a
        // level with a text.
        float shortHeight = fit.Height;
        float buttonY = Obj(Fail + "/btnFailRestart").Transform.LocalPosition.Y;
        float titleY = Obj(Fail + "/title").Transform.LocalPosition.Y;

        Tap(Fail + "/btnFailChoseLevel");
        Host.Store.SetInt("LEVEL1", 1);
        StartLevel(1); // level 2 has one
        Gc.Fail();
        Host.Step(31);
        Assert.False(fit.IsCompact);
        Assert.True(Shown(Fail + "/txtFail"));
        Assert.True(fit.Height > shortHeight);
        // The text raised the top edge and the title with it; the buttons stay where the hand knows them.
        Assert.Equal(fit.Height - shortHeight, Obj(Fail + "/title").Transform.LocalPosition.Y - titleY, 3);
        Assert.Equal(buttonY, Obj(Fail + "/btnFailRestart").Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_success_panel_is_fitted_when_a_level_is_won_and_shows_the_emperor_cheering()
    {
        StartLevel(0);
        Gc.Win();
        Host.Step(31);
        Assert.True(Shown(Win));
        Assert.Equal("UI/panel/emperor_joy", SpriteOf(Win + "/emperor"));
        Assert.Equal("UI/panel/emperor_dismay", SpriteOf(Fail + "/emperor"));
        var fit = FitOf(Win);
        Assert.Equal(fit.spritePrefix + (int)fit.Height, SpriteOf(Win + "/panel"));
        // Height is the wanted height raised to the next picture: 301 wanted and 320 drawn passes
        // with 19, while a drawn height below the wanted one or 20 above it fails.
        Assert.True(fit.Height - fit.Wanted is >= 0 and < 20);
    }
}
