using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 16's room going dark with the light: the lit room is a picture over the moonlit one, but the
/// emperor, the clock and the switch stand over both, so while the light is off they are tinted to
/// the moonlight too, and the switch's picture shows which way it is flipped. It only follows
/// level16's light (the lamp's picture being shown); the rules never read it.
/// </summary>
public sealed class level16_dark : LevelCompanion<level16>, ICreate, IFrame
{
    /// <summary>What moonlight leaves of a colour: darker and bluer, as the art's moonlit room.</summary>
    public static readonly Color4 Moonlight = new(0.42f, 0.45f, 0.58f, 1f);

    /// <summary>The pictures over the room that darken with it.</summary>
    [Required] public Image[] imgTinted = Array.Empty<Image>();

    /// <summary>The words over the room that darken with it (the clock's numerals).</summary>
    public TextLabel[] txtTinted = Array.Empty<TextLabel>();

    /// <summary>The switch's picture and its picture flipped off.</summary>
    [Required] public Image? imgSwitch;
    public string spriteOff = "Level16/switch_off";

    private Color4[] _images = Array.Empty<Color4>();
    private Color4[] _texts = Array.Empty<Color4>();
    private Color4[] _outlines = Array.Empty<Color4>();
    private Sprite? _on;
    private Sprite? _off;
    private int _dark;

    /// <summary>The room is shown dark (the light is off).</summary>
    public bool Dark => _dark == 1;

    public void OnCreate()
    {
        _images = new Color4[imgTinted.Length];
        _texts = new Color4[txtTinted.Length];
        _outlines = new Color4[txtTinted.Length];
        _off = World.Resources.LoadSprite(spriteOff);
        _dark = -1; // neither yet: the first frame keeps the lit look and applies whichever the light is
    }

    public void OnFrame()
    {
        if (_dark < 0) KeepLitLook();
        // The switch acts in any mode (a frozen level's too), so this follows it in any mode.
        int dark = Level.imgLight!.SceneObject.Shown ? 0 : 1;
        if (dark == _dark) return;
        _dark = dark;
        bool off = dark == 1;
        for (int i = 0; i < imgTinted.Length; i++) imgTinted[i].Color = off ? Tint(_images[i]) : _images[i];
        for (int i = 0; i < txtTinted.Length; i++)
        {
            txtTinted[i].Color = off ? Tint(_texts[i]) : _texts[i];
            txtTinted[i].OutlineColor = off ? Tint(_outlines[i]) : _outlines[i];
        }
        imgSwitch!.Sprite = off ? _off : _on;
    }

    private void KeepLitLook()
    {
        for (int i = 0; i < imgTinted.Length; i++) _images[i] = imgTinted[i].Color;
        for (int i = 0; i < txtTinted.Length; i++)
        {
            _texts[i] = txtTinted[i].Color;
            _outlines[i] = txtTinted[i].OutlineColor;
        }
        _on = imgSwitch!.Sprite;
    }

    private static Color4 Tint(Color4 c) => new(c.R * Moonlight.R, c.G * Moonlight.G, c.B * Moonlight.B, c.A);
}
