using System.Numerics;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Overlay;

/// <summary>
/// A small phone, tilted as far as the stand-in accelerometer says, with an arrow towards the tilt:
/// shown in the bottom corner while the phone is tilted, so a player sees that the arrow keys did
/// something even in a level that ignores the tilt. In a level played by tilting it stays up, the
/// phone level with an arrow each way when nothing tilts it, and beside it a card says which keys
/// tilt (<see cref="KeysText"/>): on a desktop there is no phone to pick up and try.
/// </summary>
public sealed class TiltIndicator
{
    public const string PhoneFile = "host:phone.svg";

    /// <summary>How far the drawn phone leans at a full 1 g tilt.</summary>
    public const float MaxLeanDegrees = 30f;

    private const string PhoneSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="56" height="96" viewBox="0 0 56 96">
          <rect x="2" y="2" width="52" height="92" rx="10" fill="#3b2a20"/>
          <rect x="7" y="12" width="42" height="68" rx="3" fill="#8fd3ff"/>
          <rect x="7" y="12" width="42" height="30" rx="3" fill="#d8f1ff"/>
          <circle cx="28" cy="87" r="4" fill="#9aa7b5"/>
          <rect x="21" y="5" width="14" height="3" rx="1.5" fill="#9aa7b5"/>
        </svg>
        """;

    /// <summary>The controls that tilt, as F1's help and the README's controls table name them.</summary>
    public const string KeysText = "倾斜手机：\n← → 或 A / D\n手柄右摇杆、肩键";

    private static readonly Vector2 Centre = new(470, 120);
    private const float KeysLeft = 236, KeysWidth = 176;
    private static readonly Color4 Backdrop = new(0, 0, 0, 0.35f);
    private static readonly Color4 ArrowColor = Color4.Parse("#ffd54a");
    private static readonly Vector2 PhoneSize = new(56, 96);
    private readonly Sprite _phone = new("host/phone", PhoneFile, SpriteFormat.Svg, PhoneSize);
    private readonly HostText _keys = new(KeysText, new TextStyleSpec(22, TextAlign.Center, true, HostPalette.White, 2, HostPalette.Outline),
        KeysLeft + 6, Centre.Y - 62, KeysWidth - 12, 124);

    public TiltIndicator(VectorPictures pictures)
    {
        if (!pictures.IsRegistered(PhoneFile)) RegisterPicture(pictures);
    }

    /// <summary>Gives the pictures the phone icon (parsed when first drawn and not in the cache).</summary>
    public static void RegisterPicture(VectorPictures pictures) => pictures.Register(PhoneFile, PhoneSvg);

    /// <summary>The phone as it is drawn (about its middle, turned as far as the tilt; turning keeps its size).</summary>
    public HostPicture Phone => new(_phone, -PhoneSize.X / 2, -PhoneSize.Y / 2, PhoneSize.X, PhoneSize.Y);

    /// <param name="showKeys">A level played by tilting is running: the keys card goes beside the phone.</param>
    public void Draw(SceneRenderer r, ITextMeasurer measurer, float tiltX, bool showKeys)
    {
        var at = Matrix3x2.CreateTranslation(Centre);
        r.FillRect(at, -52, -70, 104, 140, Backdrop, 20);
        if (showKeys)
        {
            r.FillRect(Matrix3x2.Identity, KeysLeft, Centre.Y - 70, KeysWidth, 140, Backdrop, 20);
            _keys.Draw(r, measurer);
        }
        // Tilting right (x > 0) turns the phone clockwise on screen, which is a negative angle here.
        float angle = -tiltX * MaxLeanDegrees * (MathF.PI / 180f);
        var phone = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(Centre.X, Centre.Y + 8);
        var p = Phone;
        r.DrawSprite(p.Sprite, phone, p.Left, p.Bottom, p.Width, p.Height, Color4.White, false);

        var arrow = Matrix3x2.CreateTranslation(Centre.X, Centre.Y - 56);
        if (MathF.Abs(tiltX) <= Input.TiltStandIn.IndicatorThreshold)
        {
            // Level: one short arrow each way, both ways being what the tilting levels ask.
            DrawArrow(r, arrow, -1, 34, 4);
            DrawArrow(r, arrow, 1, 34, 4);
            return;
        }
        float dir = MathF.Sign(tiltX);
        DrawArrow(r, arrow, dir, 18 + 18 * MathF.Min(1f, MathF.Abs(tiltX)), -10);
    }

    /// <summary>An arrow towards <paramref name="dir"/> (±1), its shaft starting <paramref name="tail"/> from the centre (negative: behind it).</summary>
    private static void DrawArrow(SceneRenderer r, Matrix3x2 at, float dir, float length, float tail)
    {
        float far = length - 12;
        r.FillRect(at, dir > 0 ? tail : -far, -4, far - tail, 8, ArrowColor, 3);
        r.FillTriangle(at, new Vector2(dir * (length - 2), 0), new Vector2(dir * (length - 16), 11), new Vector2(dir * (length - 16), -11), ArrowColor);
    }
}
