using System.Numerics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// The scene's answer to an ending, set up in the template: when the level is won (or failed), after
/// <see cref="delay"/> seconds, this object shows its reaction picture (<see cref="winSprite"/>, e.g.
/// the emperor's joyful face; <see cref="failSprite"/>, his dismay), plays its move for
/// <see cref="seconds"/> (<see cref="Motion"/>: <c>"hop"</c>, <c>"shake"</c>, <c>"slide"</c>, …) and
/// shows or hides the objects listed for that ending. One per object that reacts: the emperor, and
/// the object of the answer. It starts in the frame the ending happens (or the next), and stops
/// moving after its move so the result panel rests on a still scene. Presentation only: it never
/// reads or changes a rule.
/// </summary>
public sealed class Reaction : LifePart, ICreate, IFrame
{
    public Sprite? winSprite;
    public Sprite? failSprite;
    public string win = "none";
    public string fail = "none";
    public float delay;
    public float seconds = 1.1f;
    /// <summary>For <c>"slide"</c>: how far it moves, in the object's own units (pixels at scale 1).</summary>
    public Vector3 slide;
    /// <summary>How big the move is (1 = as designed; a small prop may want less).</summary>
    public float amount = 1f;
    /// <summary>Scale and turn about the middle of the rectangle rather than its bottom (a prop, not a figure standing).</summary>
    public bool aboutMiddle;
    public SceneObject[] showOnWin = Array.Empty<SceneObject>();
    public SceneObject[] hideOnWin = Array.Empty<SceneObject>();
    public SceneObject[] showOnFail = Array.Empty<SceneObject>();
    public SceneObject[] hideOnFail = Array.Empty<SceneObject>();
    /// <summary>The failure's reaction plays only if this object was pressed (its <see cref="Chosen"/> says so): the wrong answer the player picked among several.</summary>
    public bool chosenOnly;

    private Motion _winMotion;
    private Motion _failMotion;
    private Motion _playing;
    private Graphic? _graphic;
    private Color4 _colour;
    private float _t = -1;
    private bool _started;

    /// <summary>The move being played (None before the ending and after the move).</summary>
    public Motion Move => _t >= 0 && _t != float.MaxValue ? _playing : Motion.None;

    public bool Started => _started;

    public void OnCreate()
    {
        Prepare();
        _winMotion = Parse(win, nameof(win));
        _failMotion = Parse(fail, nameof(fail));
        _graphic = GetComponent<Graphic>();
        _colour = _graphic?.Color ?? Color4.White;
        _t = -1;
        _started = false;
    }

    private Motion Parse(string name, string field)
    {
        if (Enum.TryParse<Motion>(name, ignoreCase: true, out var m)) return m;
        // A misspelt move in a template: the scene still plays (that reaction stands still), and the
        // log says where and what to write, so a level's tests (no errors logged) catch it.
        World.Log.Error($"Reaction on {SceneObject.PathName}: {field} \"{name}\" is no move; write one of " +
            $"{string.Join(", ", Enum.GetNames<Motion>()).ToLowerInvariant()} in the template that makes this object (assets/Level/…json).");
        return Motion.None;
    }

    public void OnFrame()
    {
        if (!_started)
        {
            if (!Ended) return;
            _started = true;
            _t = -delay;
            if (_t >= 0) Begin();
            return;
        }
        if (_t == float.MaxValue) return;
        bool waiting = _t < 0;
        _t += Dt;
        if (waiting)
        {
            if (_t >= 0) Begin();
            return;
        }
        Play(_t);
    }

    private void Begin()
    {
        bool won = Won;
        if (!won && chosenOnly && !(GetComponent<Chosen>()?.Pressed ?? false))
        {
            _t = float.MaxValue;
            return;
        }
        _playing = won ? _winMotion : _failMotion;
        var sprite = won ? winSprite : failSprite;
        if (sprite is not null && _graphic is Image image) image.Sprite = sprite;
        Toggle(won ? showOnWin : showOnFail, true);
        Toggle(won ? hideOnWin : hideOnFail, false);
        if (_playing == Motion.Flash) SceneObject.Show();
        _t = 0;
        Play(0);
    }

    private static void Toggle(SceneObject[] objects, bool show)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            if (objects[i] == null) continue;
            if (show) objects[i].Show();
            else objects[i].Hide();
        }
    }

    private void Play(float t)
    {
        float u = t / seconds;
        if (u >= 1)
        {
            Settle();
            _t = float.MaxValue;
            return;
        }
        float k = amount;
        switch (_playing)
        {
            case Motion.Hop:
            {
                float n = t / 0.4f;
                float up = n < 2 ? MathF.Sin((n - (int)n) * MathF.PI) : 0;
                float land = n < 2 ? MathF.Max(0, 1 - (n - (int)n) * 5) : 0;
                Pose(new Vector2(0, 26 * k * up), new Vector2(1 + 0.08f * k * land, 1 - 0.08f * k * land));
                break;
            }
            case Motion.Shake:
                Pose(new Vector2(7 * k * MathF.Sin(t * 30) * (1 - u), -4 * k * Smooth(u * 2)), new Vector2(1, 1 - 0.05f * k * Smooth(u * 2)), 3 * k * MathF.Sin(t * 30) * (1 - u));
                break;
            case Motion.Pop:
            {
                float s = t < 0.3f ? 1 + 0.2f * k * Overshoot(t / 0.3f) : 1 + 0.2f * k - 0.2f * k * Smooth((t - 0.3f) / 0.4f);
                float tremble = 2 * k * MathF.Sin(t * 45) * (1 - u);
                Pose(new Vector2(tremble, 0), new Vector2(s, s));
                break;
            }
            case Motion.Slump:
                Pose(new Vector2(0, 0), new Vector2(1 + 0.03f * k * Smooth(u * 1.5f), 1 - 0.1f * k * Smooth(u * 1.5f)), -8 * k * Smooth(u * 1.5f) + 1.5f * MathF.Sin(t * 20) * (1 - u));
                break;
            case Motion.Spin:
                Pose(Vector2.Zero, Vector2.One, 360 * Smooth(u), middle: true);
                break;
            case Motion.Slide:
                Pose(new Vector2(slide.X, slide.Y) * Overshoot(u), Vector2.One);
                break;
            case Motion.Roll:
                RollUp(Smooth(u));
                break;
            case Motion.Fade:
                Alpha(1 - Smooth(u));
                break;
            case Motion.Flash:
                Alpha((1 - u) * (1 - u));
                break;
            case Motion.Wobble:
                Pose(Vector2.Zero, Vector2.One, 9 * k * MathF.Sin(t * 14) * (1 - u));
                break;
            case Motion.Grow:
            {
                float s = Overshoot(u * 2.2f);
                Pose(Vector2.Zero, new Vector2(s, s) * (1 + 0.04f * MathF.Sin(t * 18) * (1 - u)));
                break;
            }
            case Motion.Pulse:
            {
                float s = 1 + 0.12f * k * MathF.Sin(t * 12) * (1 - u * 0.5f);
                Pose(Vector2.Zero, new Vector2(s, s));
                break;
            }
        }
    }

    // Where each move comes to rest: a slide stays slid, a fade and a flash stay gone, the others
    // stand as they began.
    private void Settle()
    {
        switch (_playing)
        {
            case Motion.Slide: Stance.Motion(new Vector2(slide.X, slide.Y), Vector2.One); break;
            case Motion.Roll: RollUp(1); break;
            case Motion.Fade:
            case Motion.Flash: SceneObject.Hide(); Alpha(1); break;
            case Motion.None: break;
            default: Stance.Still(); break;
        }
    }

    // Shrinks towards the top edge of the rectangle (the stance scales about the bottom, so the
    // bottom is lifted by what the height lost).
    private void RollUp(float rolled)
    {
        float s = 1 - 0.9f * rolled;
        Stance.Motion(new Vector2(0, (1 - s) * Transform.Size.Y), new Vector2(1, s));
    }

    // The stance scales and turns about the feet; about the middle (a spin, a prop's pulse) the
    // middle is carried back to where it was.
    private void Pose(Vector2 offset, Vector2 scale, float tilt = 0, bool middle = false)
    {
        if (middle || aboutMiddle)
        {
            var c = new Vector2(0, Transform.Size.Y / 2);
            var sc = c * scale;
            float a = -tilt * (MathF.PI / 180f);
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            offset += c - new Vector2(sc.X * cos - sc.Y * sin, sc.X * sin + sc.Y * cos);
        }
        Stance.Motion(offset, scale, tilt);
    }

    private void Alpha(float a)
    {
        if (_graphic is not null) _graphic.Color = _colour.WithAlpha(_colour.A * a);
    }
}
