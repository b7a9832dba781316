using System.Numerics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Tests.Resources;

// Components named by the fixture templates under Fixtures/templates/.

public enum HandMode { Hour, Minute }

/// <summary>One field of every kind a template can set; records what its creation step saw.</summary>
public sealed class ClockFace : Component, ICreate
{
    [Required] public SceneObject? level;
    public Transform? pivot;
    public Image? imgHour;
    public Image[] marks = Array.Empty<Image>();
    public List<TextLabel> labels = new();
    public int count;
    public float speed;
    public double ratio;
    public bool isRight;
    public string title = "";
    public HandMode mode;
    public Vector2 offset;
    public Vector3 lift;
    public Color4 tint;
    public Sprite? face;
    public SoundClip? tick;
    public Template? spawn;
    public int[] steps = Array.Empty<int>();
    public List<string> words = new();

    public float Speed2 { get; set; }

    /// <summary>What OnCreate found: whether the tree was attached and every reference in place.</summary>
    public string? SeenAtCreate;

    public void OnCreate()
    {
        SeenAtCreate = $"attached={SceneObject.IsAttached} level={level?.Name} pivot={pivot?.SceneObject.PathName} "
            + $"imgHour={imgHour?.SceneObject.Name} marks={string.Join(",", Array.ConvertAll(marks, m => m?.SceneObject.Name))} "
            + $"labels={labels.Count} count={count}";
    }
}

public sealed class HandSpin : Component, ICreate
{
    [Required] public Transform? grip;
    public bool isRight;
    public float speed;
    public string? gripAtCreate;

    public void OnCreate() => gripAtCreate = grip?.SceneObject.PathName;
}

/// <summary>A property whose setter refuses values: only a real build finds that.</summary>
public sealed class ThrowingSetter : Component
{
    private int _limit;

    public int limit
    {
        get => _limit;
        set => _limit = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "limit cannot be negative");
    }
}
