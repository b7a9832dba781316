using System.Numerics;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;

namespace LostEmperor.Desktop.Overlay;

/// <summary>
/// A small phone, tilted as far as the stand-in accelerometer says, with an arrow towards the tilt:
/// shown in the bottom corner while the phone is tilted, so a player sees that the arrow keys did
/// something even in a level that ignores the tilt.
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

    private static readonly Vector2 Centre = new(470, 120);
    private static readonly Color4 Backdrop = new(0, 0, 0, 0.35f);
    private static readonly Color4 ArrowColor = Color4.Parse("#ffd54a");
    private readonly Sprite _phone = new("host/phone", PhoneFile, SpriteFormat.Svg, new Vector2(56, 96));

    public TiltIndicator(VectorPictures pictures)
    {
        if (!pictures.IsRegistered(PhoneFile)) RegisterPicture(pictures);
    }

    /// <summary>Gives the pictures the phone icon (parsed when first drawn and not in the cache).</summary>
    public static void RegisterPicture(VectorPictures pictures) => pictures.Register(PhoneFile, PhoneSvg);

    public void Draw(SceneRenderer r, float tiltX)
    {
        var at = Matrix3x2.CreateTranslation(Centre);
        r.FillRect(at, -52, -70, 104, 140, Backdrop, 20);
        // Tilting right (x > 0) turns the phone clockwise on screen, which is a negative angle here.
        float angle = -tiltX * MaxLeanDegrees * (MathF.PI / 180f);
        var phone = Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(Centre.X, Centre.Y + 8);
        r.DrawSprite(_phone, phone, -28, -48, 56, 96, Color4.White, false);

        float dir = MathF.Sign(tiltX);
        var arrow = Matrix3x2.CreateTranslation(Centre.X, Centre.Y - 56);
        float length = 18 + 18 * MathF.Min(1f, MathF.Abs(tiltX));
        r.FillRect(arrow, dir > 0 ? -10 : -length + 10, -4, length, 8, ArrowColor, 3);
        r.FillTriangle(arrow, new Vector2(dir * (length - 2), 0), new Vector2(dir * (length - 16), 11), new Vector2(dir * (length - 16), -11), ArrowColor);
    }
}
