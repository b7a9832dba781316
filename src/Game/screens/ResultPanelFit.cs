using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Screens;

/// <summary>
/// A result panel sized to its text: the height is the title band, the wrapped text, and the buttons
/// below it, rounded up to the next drawn panel (<see cref="step"/> px apart, within
/// <see cref="minHeight"/>..<see cref="maxHeight"/>), so no empty body box is left. The panel grows
/// upwards from its bottom edge, so the buttons stay where the layout puts them whatever the text (a
/// player's hand finds "下一关" in one place); the title and the emperor keep their place from the top
/// edge, and the text is centred between the band and the first button. An empty text (a level
/// without a failure text) leaves the buttons right under the title. <see cref="Fit"/> runs when the
/// text is set, before the panel is first drawn.
/// </summary>
public sealed class ResultPanelFit : Component, ICreate
{
    [Required]
    public TextLabel? body;

    [Required]
    public Image? panel;

    [Required]
    public Transform? title;

    /// <summary>The emperor standing on the panel's top edge.</summary>
    public Transform? emperor;

    /// <summary>What lies under the text and keeps its distance from the panel's bottom edge (the buttons).</summary>
    public Transform[] below = Array.Empty<Transform>();

    /// <summary>The drawn panels: this followed by the height ("UI/panel/fit/480x").</summary>
    public string spritePrefix = "";

    public float minHeight = 340;
    public float maxHeight = 760;
    public float step = 20;

    /// <summary>From the top edge to where the text may begin (frame, band and a margin).</summary>
    public float header = 96;

    /// <summary>Between the text's last line and the first button's top.</summary>
    public float textGap = 24;

    private float _buttonsTop;
    private float _bottom;
    private float[] _belowFromBottom = Array.Empty<float>();
    private float _titleFromTop;
    private float _emperorFromTop;

    /// <summary>The panel has no text: only its title and buttons.</summary>
    public bool IsCompact => body is not null && body.Text.Length == 0;

    /// <summary>The height the text asked for before rounding and the limits.</summary>
    public float Wanted { get; private set; }

    public float Height => panel?.Transform.Size.Y ?? 0;

    public void OnCreate()
    {
        // The layout's panel gives the distances that stay fixed whatever the height.
        var size = panel!.Transform.Size;
        float top = panel.Transform.LocalPosition.Y + size.Y / 2;
        float bottom = top - size.Y;
        _bottom = bottom;
        _titleFromTop = top - title!.LocalPosition.Y;
        _emperorFromTop = emperor is null ? 0 : top - emperor.LocalPosition.Y;
        _belowFromBottom = new float[below.Length];
        _buttonsTop = 0;
        for (int i = 0; i < below.Length; i++)
        {
            _belowFromBottom[i] = below[i].LocalPosition.Y - bottom;
            _buttonsTop = Math.Max(_buttonsTop, _belowFromBottom[i] + below[i].Size.Y / 2);
        }
    }

    /// <summary>The text's height as laid out in its label's width.</summary>
    public float TextHeight()
    {
        if (body!.Text.Length == 0) return 0;
        var measurer = World.TextMeasurer;
        return body.Lines(measurer).Count * measurer.LineHeight(body.FontSize) * body.LineSpacing;
    }

    public void Fit()
    {
        float text = TextHeight();
        bool empty = text == 0;
        Wanted = header + (empty ? 0 : text + textGap) + _buttonsTop;
        float h = MathF.Ceiling((Wanted - 0.01f) / step) * step;
        h = Math.Clamp(h, minHeight, maxHeight);
        panel!.Sprite = World.Resources.LoadSprite(spritePrefix + (int)h);
        float bottom = _bottom;
        float top = bottom + h;
        panel.Transform.Size = new Vector2(panel.Transform.Size.X, h);
        panel.Transform.LocalPosition = With(panel.Transform.LocalPosition, bottom + h / 2);
        title!.LocalPosition = With(title.LocalPosition, top - _titleFromTop);
        if (emperor is not null) emperor.LocalPosition = With(emperor.LocalPosition, top - _emperorFromTop);
        for (int i = 0; i < below.Length; i++)
            below[i].LocalPosition = With(below[i].LocalPosition, bottom + _belowFromBottom[i]);
        body!.SceneObject.SetShown(!empty);
        if (empty) return;
        // The text sits in the middle of what the band and the buttons leave.
        float textTop = top - header;
        float textBottom = bottom + _buttonsTop + textGap;
        float middle = (textTop + textBottom) / 2;
        var t = body.Transform;
        t.Size = new Vector2(t.Size.X, text);
        t.LocalPosition = With(t.LocalPosition, middle);
    }

    private static Vector3 With(Vector3 v, float y) => new(v.X, y, v.Z);
}
