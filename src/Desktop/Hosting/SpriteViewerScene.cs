/*
 * Builds a static scene as one root object with three children (backdrop, picture, caption) and
 * returns the root. The screen's height is divided from the bottom up: caption strip, margin,
 * picture area, margin. One scale factor, worked out from that area, sets the picture's size and
 * decides whether the caption mentions shrinking.
 */
using System.Globalization;
using System.Numerics;
using LostEmperor.Engine;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The asset viewer's scene: one sprite centred at its natural size (scaled down to fit when it is
/// larger than the screen) on a neutral backdrop, with its path and size written underneath.
/// </summary>
public static class SpriteViewerScene
{
    private const float Margin = 20f;
    private const float CaptionHeight = 90f;

    public static SceneObject Build(World world, Sprite sprite)
    {
        var root = new SceneObject(world, "SpriteViewer");
        var bg = new SceneObject(world, "bg", root.Transform);
        bg.Transform.LocalPosition = new Vector3(World.ScreenWidth / 2, World.ScreenHeight / 2, 0);
        bg.Transform.Size = new Vector2(World.ScreenWidth, World.ScreenHeight);
        var bgImage = bg.AddComponent<Image>();
        bgImage.Color = Color4.Parse("#6b7785");
        bgImage.RaycastTarget = false;

        var size = sprite.Size;
        float availW = World.ScreenWidth - 2 * Margin, availH = World.ScreenHeight - 2 * Margin - CaptionHeight;
        // The tighter axis decides, so proportions hold; the cap of 1 keeps small sprites from
        // being enlarged. Flooring each side at 1 avoids dividing by zero.
        float fit = MathF.Min(1f, MathF.Min(availW / MathF.Max(1, size.X), availH / MathF.Max(1, size.Y)));
        var pic = new SceneObject(world, "sprite", root.Transform);
        // Positions are centres: the area starts at 110 (90 + 20) and ends 20 short of the top
        // edge.
        pic.Transform.LocalPosition = new Vector3(World.ScreenWidth / 2, CaptionHeight + Margin + availH / 2, 0);
        pic.Transform.Size = size * fit;
        var image = pic.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;

        var caption = new SceneObject(world, "caption", root.Transform);
        // Centre 55 with height 90 spans 10 to 100, clear of the picture area.
        caption.Transform.LocalPosition = new Vector3(World.ScreenWidth / 2, CaptionHeight / 2 + 10, 0);
        caption.Transform.Size = new Vector2(World.ScreenWidth - 2 * Margin, CaptionHeight);
        var label = caption.AddComponent<TextLabel>();
        label.FontSize = 22;
        label.Color = Color4.White;
        // Rounded to whole percents: a fit of 0.997 still adds the note, reading 100%.
        string scaled = fit < 1 ? string.Create(CultureInfo.InvariantCulture, $"（缩小到 {fit * 100:0}%）") : "";
        label.Text = string.Create(CultureInfo.InvariantCulture, $"{sprite.Path}\n{size.X:0.#} × {size.Y:0.#}") + scaled;
        return root;
    }
}
