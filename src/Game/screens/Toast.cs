using LostEmperor.Engine;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>
/// A short notice of the game's own over whatever screen is up (the layout's "ToastPanel" on the canvas,
/// closed by its <see cref="noAdv"/> after a moment or a tap): what a player is told when something
/// asked for cannot happen, instead of a silent log line or a black screen.
/// </summary>
public static class Toast
{
    /// <summary>The toast's name under the canvas (the object that holds <see cref="UIController"/>).</summary>
    public const string PanelName = "ToastPanel";
    public const string NoLevel = "这一关还在制作中，\n敬请期待！";
    public const string NoBrowser = "没能打开网页，\n请检查电脑上的浏览器。";

    /// <summary>Shows the text; false (and a log line) when the layout has no toast.</summary>
    public static bool Show(World world, string text)
    {
        var panel = UIController.instance?.Transform.Find(PanelName)?.SceneObject;
        var label = panel?.Transform.Find("txtInfo")?.SceneObject.GetComponent<TextLabel>();
        if (panel is null || label is null)
        {
            world.Log.Warn($"no notice panel '{PanelName}' under the canvas with a 'txtInfo' label in the layout; the player was not told: {text}");
            return false;
        }
        label.Text = text;
        var timer = panel.GetComponent<noAdv>();
        if (timer is not null) timer.t = 0;
        panel.Show();
        return true;
    }
}
