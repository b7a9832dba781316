namespace LostEmperor.Desktop.Startup;

/// <summary>
/// The desktop's controls, written once: <c>--help</c> lists them in English, F1's panel in Chinese,
/// and the README's controls table names the same inputs in the same order (a test compares them).
/// </summary>
public static class Controls
{
    /// <param name="Input">The input as --help and the README name it.</param>
    /// <param name="Does">What it does, for --help.</param>
    /// <param name="Chinese">F1's line (short: the panel is 400 px wide at 26 px).</param>
    public readonly record struct Control(string Input, string Does, string Chinese);

    public static readonly Control[] All =
    [
        new("mouse", "press, click and drag: the phone's finger", "鼠标：点击、拖动"),
        new("touch screen", "the same finger (the first finger down)", "触摸屏：点按、拖动"),
        new("← → or A / D", "tilt or rock the phone left or right (held)", "← → 或 A / D：倾斜、摇晃手机"),
        new("Esc", "back: pauses a level and resumes it, closes a panel (F1's help first), asks to quit on the main menu",
            "Esc：返回；关卡中暂停或继续"),
        new("F11 or Alt+Enter", "full screen on and off (also in the settings)", "F11 或 Alt+Enter：全屏"),
        new("F2 / F3", "overall volume down / up (music and effects: the settings)", "F2 / F3：总音量小 / 大"),
        new("Ctrl+V", "paste into a text field", "Ctrl+V：粘贴文字"),
        new("gamepad left stick or d-pad", "move the on-screen finger (a hand; the mouse hides it again)", "手柄左摇杆、十字键：移动手指"),
        new("gamepad A", "press with the finger, hold to drag; a text field brings up a pinyin keyboard", "手柄 A：按下手指，按住拖动"),
        new("gamepad B / Start", "back, as Esc / pause a level and resume it", "手柄 B 返回，Start 暂停"),
        new("gamepad right stick or shoulders", "tilt or rock the phone left or right", "手柄右摇杆、肩键：倾斜手机"),
        new("F1 or gamepad Back", "this help, in Chinese, in the window", "F1 或手柄 Back：帮助"),
    ];
}
