using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A coin that flies between the scene and the HUD's coin counter: <see cref="Into"/> from a point up
/// into the counter (a coin gained), <see cref="OutOf"/> from the counter down to a point (a coin
/// paid), along an arc, eased, turning as it goes; the counter's coin gives a small bounce when one
/// arrives. The coin is this object's picture, drawn only during its flight (the object stays, so the
/// counter's bounce goes on after the coin has gone in). Only a picture:
/// the balance is the rules' to change.
/// </summary>
public sealed class CoinFlight : LifePart, ICreate, IFrame
{
    public float seconds = 0.55f;
    public float arc = 120f;

    private Vector3 _from;
    private Vector3 _to;
    private float _t = -1;
    private bool _intoCounter;
    private float _bounce = -1;
    private Stance? _counter;
    private Graphic? _picture;

    public bool Flying => _t >= 0;

    public void OnCreate()
    {
        Prepare();
        var coin = UIController.instance?.imgCoin;
        if (coin is not null) _counter = Stance.Of(coin.SceneObject);
        _t = -1;
        _picture = GetComponent<Graphic>();
        if (_picture is not null) _picture.Enabled = false;
    }

    public void Into(Vector3 from) => Start(from, Counter(), true);

    public void OutOf(Vector3 to) => Start(Counter(), to, false);

    private void Start(Vector3 from, Vector3 to, bool into)
    {
        _from = from;
        _to = to;
        _t = 0;
        _intoCounter = into;
        Transform.Position = from;
        if (_picture is not null) _picture.Enabled = true;
    }

    private static Vector3 Counter()
    {
        var coin = UIController.instance?.imgCoin;
        return coin is null ? new Vector3(60, 930, 0) : coin.Position;
    }

    public void OnFrame()
    {
        if (_bounce >= 0) Bounce();
        if (_t < 0) return;
        _t += World.Time.UnscaledDeltaTime / seconds;
        float u = Smooth(_t);
        var at = Vector3.Lerp(_from, _to, u);
        at.Y += arc * 4 * u * (1 - u);
        Transform.Position = at;
        Stance.Motion(Vector2.Zero, new Vector2(MathF.Cos(_t * 3 * MathF.PI), 1));
        if (_t < 1) return;
        _t = -1;
        if (_picture is not null) _picture.Enabled = false;
        Stance.Still();
        if (_intoCounter) _bounce = 0;
    }

    private void Bounce()
    {
        var coin = UIController.instance?.imgCoin;
        if (coin is null) { _bounce = -1; return; }
        _counter ??= Stance.Of(coin.SceneObject);
        _bounce += World.Time.UnscaledDeltaTime / 0.3f;
        if (_bounce >= 1) { _bounce = -1; _counter.Still(); return; }
        float s = 1 + 0.3f * MathF.Sin(_bounce * MathF.PI);
        _counter.Motion(Vector2.Zero, new Vector2(s, s));
    }
}
