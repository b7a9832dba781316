using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The corridor behind the peephole, drawn as a grid of tiles of its picture of which only those that
/// can show through the hole are shown. The door covers everything else, so the rest need never be
/// rasterized: whole, the 1400 × 900 picture was a 5 MB texture for a hole 340 px across. The tiles
/// follow the picture as it pans; the grid is cut when the level is made.
/// </summary>
public sealed class level14_view : Component, ICreate, IFrame
{
    /// <summary>A tile this close to the hole is shown already, so no gap ever opens at its rim.</summary>
    public const float Margin = 8f;

    /// <summary>
    /// Each tile reaches this far over its neighbours (the picture is opaque): tiles edge to edge
    /// can leave a faint line between them where the window's scale puts their edge inside a pixel.
    /// </summary>
    public const float Overlap = 2f;

    /// <summary>The middle of the hole the picture is seen through.</summary>
    [Required] public Transform? hole;

    public float holeRadius = 170f;
    public int columns = 10;
    public int rows = 6;

    private SceneObject[] _tiles = [];
    private Vector2[] _offsets = [];
    private Vector2 _tileSize;
    private Vector3 _refreshedAt = new(float.NaN);
    private Vector3 _holeAt = new(float.NaN);

    /// <summary>How many tiles are shown now.</summary>
    public int ShownTiles { get; private set; }

    public int TileCount => _tiles.Length;

    public void OnCreate()
    {
        var image = GetComponent<Image>();
        if (image?.Sprite is not { } sprite || columns < 1 || rows < 1)
        {
            World.Log.Error($"'{SceneObject.PathName}' needs an image with a sprite and at least one column and row to cut it into tiles; it is drawn whole");
            return;
        }
        var size = Transform.Size;
        var part = sprite.Source ?? new RectF(0, 0, sprite.NaturalSize.X, sprite.NaturalSize.Y);
        _tileSize = new Vector2(size.X / columns, size.Y / rows);
        float partW = part.Width / columns, partH = part.Height / rows;
        _tiles = new SceneObject[columns * rows];
        _offsets = new Vector2[_tiles.Length];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                int i = r * columns + c;
                var tile = new SceneObject(World, $"tile{r}_{c}", Transform);
                // The picture's rows run down from its top; the scene's y runs up. Inner edges reach
                // over the neighbour; the picture's own edges stay where they are.
                float left = c > 0 ? Overlap : 0f, right = c < columns - 1 ? Overlap : 0f;
                float top = r > 0 ? Overlap : 0f, bottom = r < rows - 1 ? Overlap : 0f;
                _offsets[i] = new Vector2(-size.X / 2 + _tileSize.X * (c + 0.5f), size.Y / 2 - _tileSize.Y * (r + 0.5f));
                tile.Transform.Size = _tileSize + new Vector2(left + right, top + bottom);
                tile.Transform.LocalPosition = new Vector3(_offsets[i] + new Vector2(right - left, top - bottom) / 2, 0f);
                float ux = partW / _tileSize.X, uy = partH / _tileSize.Y;
                var piece = tile.AddComponent<Image>();
                piece.Sprite = sprite.Sub(new RectF(part.X + partW * c - left * ux, part.Y + partH * r - top * uy,
                    partW + (left + right) * ux, partH + (top + bottom) * uy));
                piece.Color = image.Color;
                piece.RaycastTarget = false;
                piece.Order = image.Order;
                _tiles[i] = tile;
            }
        }
        image.Enabled = false;
        Refresh();
    }

    public void OnFrame()
    {
        if (_tiles.Length == 0 || hole is null) return;
        if (Transform.Position != _refreshedAt || hole.Position != _holeAt) Refresh();
    }

    /// <summary>Shows the tiles that reach into the hole (with a margin) and hides the others.</summary>
    public void Refresh()
    {
        if (hole is null) return;
        var at = Transform.Position;
        var centre = new Vector2(hole.Position.X, hole.Position.Y);
        float reach = holeRadius + Margin;
        var half = _tileSize / 2;
        int shown = 0;
        for (int i = 0; i < _tiles.Length; i++)
        {
            var middle = new Vector2(at.X, at.Y) + _offsets[i];
            var nearest = Vector2.Clamp(centre, middle - half, middle + half);
            bool show = Vector2.DistanceSquared(nearest, centre) <= reach * reach;
            if (_tiles[i].Shown != show) _tiles[i].SetShown(show);
            if (show) shown++;
        }
        ShownTiles = shown;
        _refreshedAt = at;
        _holeAt = hole.Position;
    }
}
