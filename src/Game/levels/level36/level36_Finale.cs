using System.Numerics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The game's ending, after the last level's win and its second of joy: the cast takes a bow, one
/// after another and then all together, while the credits roll up over the sky; then the success
/// panel. A press after the winning one skips it (also one in the win's second, so the ending never
/// starts). It holds the panel through <see cref="IResultHold"/> and ends by itself after
/// <see cref="seconds"/>. Presentation only: the win, its unlock and its texts are level36's.
/// </summary>
public sealed class level36_Finale : LifePart, ICreate, IFrame, IResultHold
{
    /// <summary>Seconds after the win before the ending starts: the win's own reaction.</summary>
    public const float After = 1f;

    /// <summary>Who bows, in the order they start.</summary>
    [Required] public SceneObject[] figures = Array.Empty<SceneObject>();
    /// <summary>The rolling names (a container of labels, hidden until the ending).</summary>
    [Required] public SceneObject? credits;
    /// <summary>The dusk veil behind the credits, faded in with them.</summary>
    public SceneObject? veil;
    /// <summary>The closing words, which give the sky to the credits.</summary>
    public SceneObject[] hide = Array.Empty<SceneObject>();
    /// <summary>"点击跳过", shown while the ending plays.</summary>
    public SceneObject? skipHint;
    public float seconds = 7.5f;
    /// <summary>How far the credits rise over the ending, in pixels.</summary>
    public float rise = 980f;

    public const float BowSeconds = 0.9f;
    private const float BowGap = 0.12f;
    private const float TogetherAt = 5.2f;

    private float _clock;
    private long _decidedFrame = -1;
    private bool _playing;
    private bool _skipped;
    private long _upFrame = -1;
    private bool _letGo;
    private Vector3 _creditsFrom;
    private Graphic? _veil;
    private Color4 _veilColour;
    private Stance[] _stances = Array.Empty<Stance>();
    private TextLabel?[] _lines = Array.Empty<TextLabel?>();
    private Color4[] _lineColours = Array.Empty<Color4>();
    private Color4[] _lineOutlines = Array.Empty<Color4>();

    /// <summary>The band of the sky the names show in (world y): they fade in above the back row's heads and out under the HUD.</summary>
    public float showFrom = 470f;
    public float showTo = 840f;
    private const float FadeBand = 40f;

    /// <summary>The ending is on screen.</summary>
    public bool Showing => _playing;

    public bool Skipped => _skipped;

    // A skipping press holds the panel until its finger is up and a frame has gone by, so the press
    // finishes as a press (a pause button's click) before the panel takes the screen.
    public bool Holding => Won && (_skipped ? !_letGo : _clock < After + seconds);

    public void OnCreate()
    {
        _stances = new Stance[figures.Length];
        for (int i = 0; i < figures.Length; i++) _stances[i] = Stance.Of(figures[i]);
        if (credits != null)
        {
            _creditsFrom = credits.Transform.Position;
            var t = credits.Transform;
            _lines = new TextLabel?[t.ChildCount];
            _lineColours = new Color4[t.ChildCount];
            _lineOutlines = new Color4[t.ChildCount];
            for (int i = 0; i < t.ChildCount; i++)
            {
                _lines[i] = t.GetChild(i).SceneObject.GetComponent<TextLabel>();
                _lineColours[i] = _lines[i]?.Color ?? Color4.White;
                _lineOutlines[i] = _lines[i]?.OutlineColor ?? Color4.White;
            }
        }
        _veil = veil?.GetComponent<Graphic>();
        _veilColour = _veil?.Color ?? Color4.White;
        _clock = 0;
        _decidedFrame = -1;
        _playing = false;
        _skipped = false;
        _upFrame = -1;
        _letGo = false;
    }

    public void OnFrame()
    {
        if (!Won) return;
        if (_skipped)
        {
            if (World.Input.PointerHeld || _letGo) return;
            if (_upFrame < 0) _upFrame = World.Frame;
            else _letGo = true;
            return;
        }
        if (_decidedFrame < 0)
        {
            _decidedFrame = World.Frame;
            return;
        }
        // The winning press is the level's; any later press skips.
        if (World.Input.PointerDown && World.Frame > _decidedFrame)
        {
            Skip();
            return;
        }
        _clock += Dt;
        float f = _clock - After;
        if (f < 0) return;
        if (f >= seconds)
        {
            if (_playing) Finish();
            return;
        }
        if (!_playing) Begin();
        Play(f);
    }

    private void Begin()
    {
        _playing = true;
        for (int i = 0; i < hide.Length; i++) hide[i]?.Hide();
        credits?.Show();
        veil?.Show();
        skipHint?.Show();
    }

    private void Play(float f)
    {
        if (credits != null)
        {
            float y = _creditsFrom.Y + rise * (f / seconds);
            credits.Transform.Position = new Vector3(_creditsFrom.X, y, _creditsFrom.Z);
            // No clipping in the painter: each name fades by where it is in the band.
            for (int i = 0; i < _lines.Length; i++)
            {
                var line = _lines[i];
                if (line is null) continue;
                float at = y + line.Transform.LocalPosition.Y;
                float a = Math.Clamp((at - showFrom) / FadeBand, 0, 1) * Math.Clamp((showTo - at) / FadeBand, 0, 1);
                line.Color = _lineColours[i].WithAlpha(_lineColours[i].A * a);
                line.OutlineColor = _lineOutlines[i].WithAlpha(_lineOutlines[i].A * a);
            }
        }
        if (_veil != null) _veil.Color = _veilColour.WithAlpha(_veilColour.A * Smooth(f / 0.6f) * Smooth((seconds - f) / 0.5f));
        for (int i = 0; i < _stances.Length; i++)
        {
            float bend = Bend(f - 0.2f - BowGap * i) + Bend(f - TogetherAt);
            // Towards the middle of the stage, where the emperor stands.
            float toward = figures[i].Transform.Position.X < 250 ? -1 : figures[i].Transform.Position.X > 290 ? 1 : 0;
            _stances[i].Motion(new Vector2(0, -3 * bend), new Vector2(1 + 0.03f * bend, 1 - 0.13f * bend), toward * 7 * bend);
        }
    }

    /// <summary>One bow, 0..1..0 over <see cref="BowSeconds"/> from its start (0 outside it).</summary>
    private static float Bend(float t)
    {
        if (t <= 0 || t >= BowSeconds) return 0;
        float u = t / BowSeconds;
        // Down quickly, held a moment, up slowly.
        return u < 0.3f ? Smooth(u / 0.3f) : u < 0.5f ? 1 : 1 - Smooth((u - 0.5f) / 0.5f);
    }

    private void Skip()
    {
        _skipped = true;
        if (_playing) Finish();
    }

    // The panel rests on the closing scene as it stood.
    private void Finish()
    {
        _playing = false;
        credits?.Hide();
        veil?.Hide();
        skipHint?.Hide();
        for (int i = 0; i < hide.Length; i++) hide[i]?.Show();
        for (int i = 0; i < _stances.Length; i++) _stances[i].Still();
    }
}
