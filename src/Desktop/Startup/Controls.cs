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
        new("gamepad left stick", "tilt or rock the phone too", "手柄左摇杆：倾斜、摇晃手机"),
        new("Esc", "back: pauses a level and resumes it, closes a panel (F1's help first), asks to quit on the main menu",
            "Esc：返回；关卡中暂停或继续"),
        new("F11 or Alt+Enter", "full screen on and off (also in the settings)", "F11 或 Alt+Enter：全屏"),
        new("F2 / F3", "overall volume down / up (music and effects: the settings)", "F2 / F3：总音量小 / 大"),
        new("Ctrl+V", "paste into a text field", "Ctrl+V：粘贴文字"),
        new("F1", "this help, in Chinese, in the window", "F1：打开或关闭帮助"),
    ];
}
