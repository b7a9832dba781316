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

    /// <summary>The controls (<see cref="Startup.Controls"/>), the settings and how to report a problem.</summary>
    public static readonly string[] Lines = BuildLines();

    private static string[] BuildLines()
    {
        var lines = new List<string>();
        foreach (var c in Startup.Controls.All) lines.Add(c.Chinese);
        lines.Add("主菜单齿轮：音乐、音效、全屏");
        lines.Add("报告问题：启动时加上");
        lines.Add("  --record 问题.rec，");
        lines.Add("  出现问题后关闭游戏，");
        lines.Add("  把 问题.rec 发给我们。");
        return lines.ToArray();
    }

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
