using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A figure blinks now and then while the level is played: its picture shows <see cref="closed"/>
/// (the same figure, eyes shut) for a moment every <see cref="every"/> seconds, shifted by
/// <see cref="offset"/> so two figures never blink together. Two changed frames a blink. With
/// <see cref="open"/> set it blinks only while that picture shows (a level that changes the figure's
/// pose keeps its own pictures).
/// </summary>
public sealed class Blink : LifePart, ICreate, IFrame
{
    [Required] public Sprite? closed;
    public Sprite? open;
    public float every = 3.1f;
    public float offset;
    public float hold = 0.13f;

    private Image? _image;
    private Sprite? _shown;
    private float _clock;

    public bool Closed => _shown is not null;

    public void OnCreate()
    {
        _image = GetComponent<Image>();
        _clock = offset;
        _shown = null;
    }

    public void OnFrame()
    {
        if (_image is null || !Playing) return;
        _clock += Dt;
        bool shut = _clock % every >= every - hold;
        if (shut && _shown is null && (open is null || _image.Sprite == open))
        {
            _shown = _image.Sprite;
            _image.Sprite = closed;
        }
        else if (!shut && _shown is not null)
        {
            if (_image.Sprite == closed) _image.Sprite = _shown;
            _shown = null;
        }
    }
}
