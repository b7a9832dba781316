using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A figure looks around now and then while the level is played: every <see cref="every"/> seconds
/// (after <see cref="offset"/>) it shows the next of <see cref="looks"/> (the figure glancing aside)
/// for <see cref="hold"/> seconds, or, without pictures, turns to face the other way for that long.
/// </summary>
public sealed class Glance : LifePart, ICreate, IFrame
{
    public Sprite[] looks = Array.Empty<Sprite>();
    public float every = 5.3f;
    public float offset;
    public float hold = 0.9f;

    private Image? _image;
    private Sprite? _before;
    private bool _glancing;
    private int _next;
    private float _clock;

    public bool Glancing => _glancing;

    public void OnCreate()
    {
        Prepare();
        _image = GetComponent<Image>();
        _clock = offset;
        _glancing = false;
        _next = 0;
    }

    public void OnFrame()
    {
        if (!Playing) return;
        _clock += Dt;
        bool look = Due(_clock, every, hold);
        if (look == _glancing) return;
        _glancing = look;
        if (looks.Length > 0 && _image is not null)
        {
            if (look)
            {
                _before = _image.Sprite;
                _image.Sprite = looks[_next];
                _next = (_next + 1) % looks.Length;
            }
            else if (_before is not null)
            {
                _image.Sprite = _before;
            }
            return;
        }
        Stance.Facing(look);
    }
}
