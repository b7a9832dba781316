using System.Numerics;
using LostEmperor.Desktop.Input;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Platform;

namespace LostEmperor.Desktop.Overlay;

/// <summary>
/// The desktop's stand-in for a rewarded advert. Requests come from the game mid-frame and are
/// answered by the host before the next frame, on the main thread:
/// simulate — an advert fills the window with a countdown; when it runs out the completion action
/// runs once; the close button (or Escape) ends it early and grants nothing; the game is paused
/// underneath, as a phone pauses the game while an advert plays;
/// grant — granted at once; refuse — never available: the layout's no-advert notice is shown
/// (or, in a template without one, a short notice of the host's own).
/// The simulated advert is dressed as a trailer for this game: its palace courtyard with the emperor
/// behind a panel of the game's own style, the coin it pays at the end of the progress bar.
/// </summary>
public sealed class AdvertPresenter : IModalOverlay
{
    public const float SimulatedSeconds = 5f;
    public const float ToastSeconds = 2.5f;

    private static readonly Color4 Backdrop = Color4.Parse("#1d2433");
    private static readonly Color4 SceneVeil = new(0.1f, 0.05f, 0.02f, 0.3f);
    private const float PanelLeft = 50, PanelBottom = 90, PanelWidth = 440, PanelHeight = 330;
    private const float BarLeft = 90, BarBottom = 112, BarWidth = 310, BarHeight = 18;
    private static readonly Vector2 CoinCentre = new(438, 121);
    private static readonly Color4 ToastBack = new(0.1f, 0.08f, 0.06f, 0.85f);
    private static readonly Vector2 CloseCentre = new(495, 915);
    private static readonly (float Left, float Bottom, float Width, float Height) SceneBox = (0, 0, 540, 960), CoinBox = (-26, -26, 52, 52);
    private const float CloseRadius = 30;

    private readonly LoggingHostBridge _bridge;
    private readonly Func<bool> _showNoAdvertNotice;
    private readonly DevLog _log;
    private readonly Queue<string> _requests = new();
    private readonly string[] _countdownTexts;
    private readonly HostText _tag, _title, _body, _countdown, _toast;
    private readonly Sprite? _scene, _coin;
    private float _remaining;
    private float _toastLeft;
    private bool _closeHeld;

    /// <param name="showNoAdvertNotice">Shows the layout's notice; false when the scene has none.</param>
    /// <param name="assetRoot">Where the game's pictures are; without it the advert is drawn on a plain backdrop.</param>
    public AdvertPresenter(LoggingHostBridge bridge, AdvertMode mode, Func<bool> showNoAdvertNotice, DevLog log, string? assetRoot = null)
    {
        if (assetRoot is not null)
        {
            _scene = new Sprite("UI/menu/bg", Path.Combine(assetRoot, "UI", "menu", "bg.svg"), SpriteFormat.Svg, new Vector2(540, 960));
            _coin = new Sprite("UI/hud/coin", Path.Combine(assetRoot, "UI", "hud", "coin.svg"), SpriteFormat.Svg, new Vector2(52, 52));
        }
        _bridge = bridge;
        Mode = mode;
        _showNoAdvertNotice = showNoAdvertNotice;
        _log = log;
        _bridge.AdvertRequested += OnRequested;
        _countdownTexts = new string[(int)SimulatedSeconds + 2];
        for (int i = 0; i < _countdownTexts.Length; i++) _countdownTexts[i] = i + " 秒后获得奖励";
        _tag = new HostText("广告", new TextStyleSpec(22, TextAlign.Center, true, HostPalette.White, 0, HostPalette.Outline), 24, 896, 80, 38);
        float bandBottom = PanelBottom + PanelHeight - PanelPainter.Border - PanelPainter.TitleBand;
        _title = new HostText("模拟广告", new TextStyleSpec(40, TextAlign.Center, true, HostPalette.White, 3, HostPalette.Outline),
            PanelLeft + 6, bandBottom, PanelWidth - 12, PanelPainter.TitleBand);
        _body = new HostText("这是桌面版的模拟广告。\n看完即可获得奖励，\n提前关闭则没有奖励。",
            new TextStyleSpec(26, TextAlign.Center, false, HostPalette.Outline, 0, HostPalette.Outline), PanelLeft + 30, 196, PanelWidth - 60, 140);
        _countdown = new HostText(_countdownTexts[^1], new TextStyleSpec(30, TextAlign.Center, true, HostPalette.TitleRed, 0, HostPalette.Outline), PanelLeft, 146, PanelWidth, 48);
        _toast = new HostText("暂时没有可以播放的广告", new TextStyleSpec(26, TextAlign.Center, false, HostPalette.White, 0, HostPalette.Outline), 70, 170, 400, 60);
    }

    public AdvertMode Mode { get; }

    /// <summary>The game's pictures the simulated advert draws, as it draws them (none without the assets).</summary>
    public IEnumerable<HostPicture> Pictures()
    {
        if (_scene is not null) yield return new HostPicture(_scene, SceneBox.Left, SceneBox.Bottom, SceneBox.Width, SceneBox.Height);
        if (_coin is not null) yield return new HostPicture(_coin, CoinBox.Left, CoinBox.Bottom, CoinBox.Width, CoinBox.Height);
    }

    /// <summary>The kind of the advert on screen, or null.</summary>
    public string? Showing { get; private set; }

    public bool IsOpen => Showing is not null;

    /// <summary>Seconds left of the advert on screen.</summary>
    public float Remaining => _remaining;

    /// <summary>Answers waiting requests and runs the countdown; once per frame, before the game's frame.</summary>
    public void Update(float dt)
    {
        if (_toastLeft > 0) _toastLeft -= dt;
        if (Showing is not null)
        {
            _remaining -= dt;
            if (_remaining <= 0)
            {
                string kind = Showing;
                Showing = null;
                _log.Info($"desktop advert '{kind}' watched to the end");
                _bridge.Grant(kind);
            }
            else
            {
                _countdown.Text = _countdownTexts[Math.Clamp((int)MathF.Ceiling(_remaining), 0, _countdownTexts.Length - 1)];
            }
            return;
        }
        while (_requests.Count > 0)
        {
            string kind = _requests.Dequeue();
            if (!_bridge.Pending.IsPending(kind)) continue;
            switch (Mode)
            {
                case AdvertMode.Grant:
                    _bridge.Grant(kind);
                    break;
                case AdvertMode.Refuse:
                    _bridge.Refuse(kind);
                    if (!_showNoAdvertNotice()) _toastLeft = ToastSeconds;
                    break;
                case AdvertMode.Scripted:
                    break;
                default:
                    Showing = kind;
                    _remaining = SimulatedSeconds;
                    _countdown.Text = _countdownTexts[(int)SimulatedSeconds];
                    return;
            }
        }
    }

    public void PointerDown(Vector2 world) => _closeHeld = OnClose(world);

    public void PointerUp(Vector2 world)
    {
        if (_closeHeld && OnClose(world)) CloseEarly();
        _closeHeld = false;
    }

    public bool Back()
    {
        CloseEarly();
        return true;
    }

    public void Draw(SceneRenderer r, ITextMeasurer measurer)
    {
        var m = Matrix3x2.Identity;
        if (_toastLeft > 0)
        {
            r.FillRect(m, 60, 170, 420, 60, ToastBack, 18);
            _toast.Draw(r, measurer);
        }
        if (Showing is null) return;
        if (_scene is not null)
        {
            r.DrawSprite(_scene, m, SceneBox.Left, SceneBox.Bottom, SceneBox.Width, SceneBox.Height, Color4.White, false);
            r.FillRect(m, 0, 0, 540, 960, SceneVeil, 0);
        }
        else r.FillRect(m, 0, 0, 540, 960, Backdrop, 0);
        r.FillRect(m, 24, 896, 80, 38, HostPalette.Action, 10);
        _tag.Draw(r, measurer);

        // The close button: a grey disc with a white cross, ringed in the game's outline colour.
        var close = Matrix3x2.CreateTranslation(CloseCentre);
        r.FillRect(close, -CloseRadius - 3, -CloseRadius - 3, 2 * CloseRadius + 6, 2 * CloseRadius + 6, HostPalette.Outline, CloseRadius + 3);
        r.FillRect(close, -CloseRadius, -CloseRadius, 2 * CloseRadius, 2 * CloseRadius, _closeHeld ? HostPalette.Danger : HostPalette.Neutral, CloseRadius);
        var bar1 = Matrix3x2.CreateRotation(MathF.PI / 4) * close;
        var bar2 = Matrix3x2.CreateRotation(-MathF.PI / 4) * close;
        r.FillRect(bar1, -16, -3, 32, 6, HostPalette.White, 3);
        r.FillRect(bar2, -16, -3, 32, 6, HostPalette.White, 3);

        PanelPainter.Panel(r, PanelLeft, PanelBottom, PanelWidth, PanelHeight);
        _title.Draw(r, measurer);
        _body.Draw(r, measurer);
        _countdown.Draw(r, measurer);
        float done = Math.Clamp(1f - _remaining / SimulatedSeconds, 0f, 1f);
        r.FillRect(m, BarLeft - 3, BarBottom - 3, BarWidth + 6, BarHeight + 6, HostPalette.Outline, BarHeight / 2 + 3);
        r.FillRect(m, BarLeft, BarBottom, BarWidth, BarHeight, HostPalette.Neutral, BarHeight / 2);
        r.FillRect(m, BarLeft, BarBottom, MathF.Max(BarHeight, BarWidth * done), BarHeight, HostPalette.Confirm, BarHeight / 2);
        // The reward waits at the end of the bar.
        if (_coin is not null) r.DrawSprite(_coin, Matrix3x2.CreateTranslation(CoinCentre), CoinBox.Left, CoinBox.Bottom, CoinBox.Width, CoinBox.Height, Color4.White, false);
    }

    private void OnRequested(string kind) => _requests.Enqueue(kind);

    private void CloseEarly()
    {
        if (Showing is null) return;
        string kind = Showing;
        Showing = null;
        _log.Info($"desktop advert '{kind}' closed early; no reward");
        _bridge.Refuse(kind);
    }

    private static bool OnClose(Vector2 p) => Vector2.Distance(p, CloseCentre) <= CloseRadius + 8;
}
