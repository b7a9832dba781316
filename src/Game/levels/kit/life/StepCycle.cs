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
/// Where the rules walk a figure up the screen to a point they check (a door's middle), it is drawn
/// on the scene's floor instead: <see cref="climb"/> is the share of the rules' rise drawn (0: along
/// the floor line it starts on), and <see cref="depth"/> how much smaller it is drawn per pixel it
/// does go up the screen (farther back). Both hold after the walk, so it stays where it was drawn.
/// </summary>
public sealed class StepCycle : LifePart, ICreate, IFrame
{
    public float stride = 22f;
    public float bob = 5f;
    public float rock = 3f;
    public float climb = 1f;
    public float depth;
    public Sprite[] feet = Array.Empty<Sprite>();

    private Image? _image;
    private Sprite? _standing;
    private Vector3 _last;
    private Vector3 _origin;
    private float _walked;
    private int _still;
    private bool _walking;

    public bool Walking => _walking;

    public void OnCreate()
    {
        Prepare();
        _image = GetComponent<Image>();
        _last = Transform.Position;
        _origin = _last;
        _walked = 0;
        _walking = false;
    }

    public void OnFrame()
    {
        var at = Transform.Position;
        float moved = new Vector2(at.X - _last.X, at.Y - _last.Y).Length();
        _last = at;
        if (moved >= 0.01f && (climb != 1 || depth != 0)) OnTheFloor(at);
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

    private void OnTheFloor(Vector3 at)
    {
        float rise = at.Y - _origin.Y;
        float drawnRise = climb * rise;
        Stance.Ground(new Vector2(0, drawnRise - rise), Math.Max(0.2f, 1 - depth * drawnRise));
    }

    private void Stop()
    {
        _walking = false;
        _walked = 0;
        Stance.Still();
        if (feet.Length >= 2 && _image is not null && _standing is not null) _image.Sprite = _standing;
    }
}
