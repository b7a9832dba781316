using System.Numerics;
using LostEmperor.Desktop.Input;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Overlay;

/// <summary>
/// The controls of the desktop build, in Chinese, on a panel in the game's style (F1), and how to
/// make a recording for a bug report (--record: the file replays exactly what happened). It takes the
/// pointer while open: a click anywhere, Escape or F1 closes it, and nothing reaches the game.
/// </summary>
public sealed class HelpPanel : IModalOverlay
{
    public const string Title = "操作说明";

    public static readonly string[] Lines =
    [
        "鼠标：点击、拖动",
        "触摸屏：点按、拖动",
        "← → 或 A / D：倾斜、摇晃手机",
        "手柄左摇杆：倾斜、摇晃手机",
        "Esc：返回",
        "F11 或 Alt+Enter：全屏",
        "Ctrl+V：粘贴文字",
        "F2 / F3：音量小 / 大",
        "F1：打开或关闭帮助",
        "报告问题：启动时加上",
        "  --record 问题.rec，",
        "  出现问题后关闭游戏，",
        "  把 问题.rec 发给我们。",
    ];

    private const float PanelLeft = 40, PanelBottom = 20, PanelWidth = 460, PanelHeight = 800;
    private readonly HostText _title;
    private readonly HostText[] _lines;
    private readonly HostText _footer;

    public HelpPanel()
    {
        float top = PanelBottom + PanelHeight;
        _title = new HostText(Title, new TextStyleSpec(40, TextAlign.Center, true, HostPalette.White, 3, HostPalette.Outline),
            PanelLeft + 6, top - 6 - PanelPainter.TitleBand, PanelWidth - 12, PanelPainter.TitleBand);
        _lines = new HostText[Lines.Length];
        float y = top - 6 - PanelPainter.TitleBand - 24;
        for (int i = 0; i < Lines.Length; i++)
        {
            y -= 47;
            _lines[i] = new HostText(Lines[i], new TextStyleSpec(26, TextAlign.Left, false, HostPalette.Outline, 0, HostPalette.Outline),
                PanelLeft + 30, y, PanelWidth - 60, 48);
        }
        _footer = new HostText("点击任意处关闭", new TextStyleSpec(22, TextAlign.Center, false, HostPalette.WoodDark, 0, HostPalette.Outline),
            PanelLeft, PanelBottom + 14, PanelWidth, 36);
    }

    public bool IsOpen { get; private set; }

    public void Toggle() => IsOpen = !IsOpen;

    public void Close() => IsOpen = false;

    public void PointerDown(Vector2 world)
    {
    }

    public void PointerUp(Vector2 world) => IsOpen = false;

    public bool Back()
    {
        IsOpen = false;
        return true;
    }

    public void Draw(SceneRenderer r, ITextMeasurer measurer)
    {
        if (!IsOpen) return;
        PanelPainter.Veil(r);
        PanelPainter.Panel(r, PanelLeft, PanelBottom, PanelWidth, PanelHeight);
        _title.Draw(r, measurer);
        for (int i = 0; i < _lines.Length; i++) _lines[i].Draw(r, measurer);
        _footer.Draw(r, measurer);
    }
}
