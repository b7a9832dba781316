using System.Numerics;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Overlay;

/// <summary>
/// Tells the player when progress could not be written to disk (the coins on screen are then not
/// safe yet), and again when it is saved once more. Shown near the top for four seconds; the store
/// raises the change once per failing stretch, so it never nags frame after frame.
/// </summary>
public sealed class SaveToast
{
    public const string FailedText = "进度无法保存！请检查磁盘空间";
    public const string SavedText = "进度已重新保存";
    private const int ShowFrames = 120;
    private const float Left = 40, Bottom = 770, Width = 460, Height = 60;

    private readonly HostText _text = new("", new TextStyleSpec(26, TextAlign.Center, true, HostPalette.White, 2, HostPalette.Outline),
        Left, Bottom + 10, Width, 40);
    private int _framesLeft;
    private bool _failed;

    public bool IsShown => _framesLeft > 0;

    public string Text => _text.Text;

    /// <summary>Called by the store when saving starts failing (false) or works again (true).</summary>
    public void Show(bool saved)
    {
        _failed = !saved;
        _text.Text = saved ? SavedText : FailedText;
        _framesLeft = ShowFrames;
    }

    public void Draw(SceneRenderer r, ITextMeasurer measurer)
    {
        if (_framesLeft <= 0) return;
        _framesLeft--;
        var colour = _failed ? new Engine.Rendering.Color4(0.70f, 0.18f, 0.16f, 0.92f) : new Engine.Rendering.Color4(0.23f, 0.45f, 0.23f, 0.92f);
        r.FillRect(Matrix3x2.Identity, Left, Bottom, Width, Height, colour, 16);
        _text.Draw(r, measurer);
    }
}
