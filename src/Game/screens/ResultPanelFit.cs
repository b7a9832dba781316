using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Screens;

/// <summary>
/// A result panel whose text may be empty (a level without a failure text): then it shows no empty
/// body box but a smaller panel with its title and buttons drawn together; with a text it has its
/// full size again. <see cref="Fit"/> runs when the text is set, before the panel is first drawn.
/// </summary>
public sealed class ResultPanelFit : Component, ICreate
{
    [Required]
    public TextLabel? body;

    [Required]
    public Image? panel;

    [Required]
    public Transform? title;

    /// <summary>What lies under the text and moves up with the smaller panel (the buttons).</summary>
    public Transform[] below = Array.Empty<Transform>();

    public string compactSprite = "";

    public Vector2 compactSize;

    /// <summary>How far <see cref="below"/> moves up in the smaller panel.</summary>
    public float compactShift;

    private string _fullSprite = "";
    private Vector2 _fullSize;
    private Vector3 _titleAt;
    private bool _compact;

    public bool IsCompact => _compact;

    public void OnCreate()
    {
        _fullSprite = panel?.Sprite?.Path ?? "";
        _fullSize = panel?.Transform.Size ?? Vector2.Zero;
        _titleAt = title?.LocalPosition ?? Vector3.Zero;
    }

    public void Fit()
    {
        bool empty = body!.Text.Length == 0;
        if (empty == _compact) return;
        _compact = empty;
        panel!.Sprite = World.Resources.LoadSprite(empty ? compactSprite : _fullSprite);
        var size = empty ? compactSize : _fullSize;
        panel.Transform.Size = size;
        title!.LocalPosition = _titleAt - new Vector3(0, (_fullSize.Y - size.Y) / 2, 0);
        body.SceneObject.SetShown(!empty);
        float dy = empty ? compactShift : -compactShift;
        foreach (var t in below) t.LocalPosition += new Vector3(0, dy, 0);
    }
}
