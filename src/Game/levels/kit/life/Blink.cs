using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A figure blinks now and then while the level is played: its picture shows <see cref="closed"/>
/// (the same figure, eyes shut) for a moment every <see cref="every"/> seconds, shifted by
/// <see cref="offset"/> so two figures never blink together; and once as the scene opens, so the
/// closed picture is drawn (and kept by the window's picture cache) while the level's other
/// pictures are, not for the first time in a quiet scene. Two changed frames a blink. With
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
    private float _age;

    /// <summary>When the opening blink comes, in seconds after the level starts.</summary>
    public const float OpeningBlink = 0.2f;

    public bool Closed => _shown is not null;

    public void OnCreate()
    {
        _image = GetComponent<Image>();
        _clock = offset;
        _age = 0;
        _shown = null;
    }

    public void OnFrame()
    {
        if (_image is null || !Playing) return;
        _clock += Dt;
        _age += Dt;
        bool shut = Due(_clock, every, hold) || (_age >= OpeningBlink && _age < OpeningBlink + hold);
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
