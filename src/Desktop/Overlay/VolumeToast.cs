using System.Numerics;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Overlay;

/// <summary>
/// A short bar low on the screen after F2 / F3: "音量 70%" and a meter, gone after 1.5 s of
/// frames. The texts for every step exist from the start, so showing it makes no string.
/// </summary>
public sealed class VolumeToast
{
    public const int Steps = 10;
    private const int ShowFrames = 45;
    private const float Left = 150, Bottom = 140, Width = 240, Height = 64;

    private static readonly string[] Texts = MakeTexts();
    private readonly HostText _text = new("", new TextStyleSpec(26, TextAlign.Center, true, HostPalette.White, 2, HostPalette.Outline),
        Left, Bottom + 22, Width, 38);
    private int _framesLeft;
    private int _step;

    public bool IsShown => _framesLeft > 0;

    /// <summary>Shows the volume, 0..1, rounded to the nearest tenth.</summary>
    public void Show(float volume)
    {
        _step = Math.Clamp((int)MathF.Round(volume * Steps), 0, Steps);
        _text.Text = Texts[_step];
        _framesLeft = ShowFrames;
    }

    public void Draw(SceneRenderer r, ITextMeasurer measurer)
    {
        if (_framesLeft <= 0) return;
        _framesLeft--;
        var at = Matrix3x2.Identity;
        r.FillRect(at, Left, Bottom, Width, Height, new Engine.Rendering.Color4(0.23f, 0.16f, 0.12f, 0.86f), 16);
        _text.Draw(r, measurer);
        const float meterLeft = Left + 20, meterWidth = Width - 40;
        r.FillRect(at, meterLeft, Bottom + 10, meterWidth, 10, HostPalette.Neutral, 5);
        if (_step > 0) r.FillRect(at, meterLeft, Bottom + 10, meterWidth * _step / Steps, 10, HostPalette.Confirm, 5);
    }

    private static string[] MakeTexts()
    {
        var texts = new string[Steps + 1];
        for (int i = 0; i <= Steps; i++) texts[i] = i == 0 ? "静音" : "音量 " + (i * 100 / Steps) + "%";
        return texts;
    }
}
