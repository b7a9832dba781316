using System.Numerics;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.Input;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;

namespace LostEmperor.Desktop.Overlay;

/// <summary>
/// The gamepad's finger on screen: the emperor's gloved hand (a yellow sleeve with its red trim) pointing
/// with its fingertip at the very point the pad presses, drawn over everything while the pad is the
/// pointer. Pressed (A held) the hand dips and a gold ring marks the touch.
/// </summary>
public sealed class PadCursor
{
    public const string HandFile = "host:pad-hand.svg";

    /// <summary>The picture's size, and where in it (from its top left, y down) the fingertip is.</summary>
    public static readonly Vector2 Size = new(56, 72);
    public static readonly Vector2 Tip = new(17.5f, 4);

    private const string HandSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="56" height="72" viewBox="0 0 56 72">
          <g stroke="#3b2a20" stroke-width="4" stroke-linejoin="round" stroke-linecap="round">
            <rect x="9" y="4" width="17" height="38" rx="8.5" fill="#ffffff"/>
            <rect x="9" y="27" width="40" height="31" rx="11" fill="#ffffff"/>
            <rect x="12" y="56" width="34" height="13" rx="4" fill="#f7c531"/>
          </g>
          <path d="M13 32 h10" stroke="#c9d2dc" stroke-width="3.5" stroke-linecap="round"/>
          <path d="M27 36 v9 M38 36 v9" stroke="#3b2a20" stroke-width="3" stroke-linecap="round"/>
          <rect x="14" y="58" width="30" height="4" fill="#d9423a"/>
          <circle cx="17.5" cy="11" r="3" fill="#ffd54a"/>
        </svg>
        """;

    private static readonly Color4 Shadow = new(0, 0, 0, 0.18f);
    private static readonly Color4 Ring = Color4.Parse("#ffd54a");
    private static readonly Color4 RingEdge = Color4.Parse("#3b2a20");
    private readonly Sprite _hand = new("host/pad-hand", HandFile, SpriteFormat.Svg, Size);

    public PadCursor(VectorPictures pictures)
    {
        if (!pictures.IsRegistered(HandFile)) RegisterPicture(pictures);
    }

    public static void RegisterPicture(VectorPictures pictures) => pictures.Register(HandFile, HandSvg);

    /// <summary>The hand as it is drawn.</summary>
    public HostPicture Hand => new(_hand, 0, 0, Size.X, Size.Y);

    public void Draw(SceneRenderer r, PadFinger finger)
    {
        if (!finger.Shown) return;
        var p = finger.Position;
        if (finger.Pressing)
        {
            // The touch: a gold ring around the point, under the hand.
            var at = Matrix3x2.CreateTranslation(p);
            r.FillRect(at, -16, -16, 32, 32, RingEdge, 16);
            r.FillRect(at, -12, -12, 24, 24, Ring, 12);
        }
        float dip = finger.Pressing ? 3f : 0f;
        var hand = Matrix3x2.CreateTranslation(p.X - Tip.X, p.Y + Tip.Y - Size.Y - dip);
        r.FillRect(hand * Matrix3x2.CreateTranslation(5, -5), 8, 0, 42, 52, Shadow, 14);
        r.DrawSprite(_hand, hand, Hand.Left, Hand.Bottom, Hand.Width, Hand.Height, Color4.White, false);
    }
}
