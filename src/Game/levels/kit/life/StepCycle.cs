using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// Walking with steps instead of a slide: while the rules move the figure, it rises and falls once a
/// step (its feet touch the floor between steps, never float above it) and rocks to the foot it
/// stands on; with two <see cref="feet"/> pictures (left foot forward, right foot forward) it shows
/// them in turn. A step is <see cref="stride"/> pixels of the way walked. When the figure stops, it
/// stands still on both feet again.
/// </summary>
public sealed class StepCycle : LifePart, ICreate, IFrame
{
    public float stride = 22f;
    public float bob = 5f;
    public float rock = 3f;
    public Sprite[] feet = Array.Empty<Sprite>();

    private Image? _image;
    private Sprite? _standing;
    private Vector3 _last;
    private float _walked;
    private int _still;
    private bool _walking;

    public bool Walking => _walking;

    public void OnCreate()
    {
        Prepare();
        _image = GetComponent<Image>();
        _last = Transform.Position;
        _walked = 0;
        _walking = false;
    }

    public void OnFrame()
    {
        var at = Transform.Position;
        float moved = new Vector2(at.X - _last.X, at.Y - _last.Y).Length();
        _last = at;
        if (moved < 0.01f || !SceneObject.Acts)
        {
            // One still frame may be a walk's turn at a waypoint; two are a stop.
            if (_walking && ++_still >= 2) Stop();
            return;
        }
        _still = 0;
        if (!_walking)
        {
            _walking = true;
            _standing = _image?.Sprite;
        }
        _walked += moved;
        float phase = _walked / stride;
        int step = (int)phase;
        float lift = MathF.Sin((phase - step) * MathF.PI);
        Stance.Motion(new Vector2(0, bob * lift), Vector2.One, (step % 2 == 0 ? rock : -rock) * lift);
        if (feet.Length >= 2 && _image is not null) _image.Sprite = feet[step % 2];
    }

    private void Stop()
    {
        _walking = false;
        _walked = 0;
        Stance.Still();
        if (feet.Length >= 2 && _image is not null && _standing is not null) _image.Sprite = _standing;
    }
}
