using System.Numerics;

namespace LostEmperor.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, plus the rectangle that its
/// pictures and hit areas cover. World units are virtual-screen pixels (origin bottom-left, y up).
/// Angles are degrees about z, positive turns anticlockwise on screen, reported in [0, 360).
/// World values (matrix, depth, angle) are kept once computed, parent first, and marked stale with the
/// whole subtree when a local value or the parent changes, so reading a position costs the depth once.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    // The world values below hold while _stale is false. A stale transform has only stale descendants
    // (a refresh goes parent first), so marking stops at the first one already stale.
    private bool _stale = true;
    private Matrix3x2 _world;
    private float _worldZ;
    private float _worldAngle;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    internal List<Transform> Children => _children;

    /// <summary>Size of the object's rectangle in local units (pictures, hit areas).</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the position sits inside the rectangle: (0.5, 0.5) is the centre, (0, 0) bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>
    /// A drawing-only change of the subtree in local units, applied before the local matrix: a walk's
    /// bob, a squash, a lift. The pictures (and what the pointer hits) follow it; the position,
    /// the world matrix and the colliders the rules read do not.
    /// </summary>
    public Matrix3x2 Presentation
    {
        get => _presentation;
        set
        {
            if (_presentation == value) return;
            _presentation = value;
            SceneObject.World.OnMoved();
        }
    }

    private Matrix3x2 _presentation = Matrix3x2.Identity;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return; // the same place: nothing kept goes stale
            _localPosition = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            Moved();
        }
    }

    /// <summary>Euler angles relative to the parent; x and y are kept as written and ignored when drawing.</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(_localEuler.X, _localEuler.Y, Normalize(_localEuler.Z));
        set
        {
            _localEuler = value;
            Moved();
        }
    }

    /// <summary>The local z angle in degrees, not normalised (what was last written).</summary>
    public float LocalAngle
    {
        get => _localEuler.Z;
        set
        {
            if (_localEuler.Z == value) return;
            _localEuler.Z = value;
            Moved();
        }
    }

    /// <summary>World z angle in degrees, [0, 360).</summary>
    public float Angle
    {
        get => Normalize(WorldAngleRaw());
        set
        {
            _localEuler.Z = value - (Parent?.WorldAngleRaw() ?? 0f);
            Moved();
        }
    }

    public Vector3 EulerAngles
    {
        get => new(_localEuler.X, _localEuler.Y, Angle);
        set
        {
            _localEuler.X = value.X;
            _localEuler.Y = value.Y;
            Angle = value.Z;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent is null) return _localPosition;
            Parent.Refresh();
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), Parent._world);
            return new Vector3(p.X, p.Y, _localPosition.Z + Parent._worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Parent.Refresh();
            if (!Matrix3x2.Invert(Parent._world, out var inv)) return; // a zero-scaled parent leaves nothing to place
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            LocalPosition = new Vector3(p.X, p.Y, value.Z - Parent._worldZ);
        }
    }

    /// <summary>Product of the scales up the tree (rotation ignored), like a lossy world scale.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>Local to world, row-vector convention (p_world = p_local * M).</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(_localEuler.Z * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    private void Refresh()
    {
        if (!_stale) return;
        if (Parent is null)
        {
            _world = LocalMatrix;
            _worldZ = _localPosition.Z;
            _worldAngle = _localEuler.Z;
        }
        else
        {
            Parent.Refresh();
            _world = LocalMatrix * Parent._world;
            _worldZ = _localPosition.Z + Parent._worldZ;
            _worldAngle = _localEuler.Z + Parent._worldAngle;
        }
        _stale = false;
    }

    // Every change of a local value or of the parent: the world values of the subtree go stale, and
    // the world hears that something moved (what it keeps from the last draw no longer holds).
    private void Moved()
    {
        MarkStale();
        SceneObject.World.OnMoved();
    }

    private void MarkStale()
    {
        if (_stale) return;
        _stale = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkStale();
    }

    /// <summary>Moves along the object's own axes (rotation applied, scale not), like walking forward.</summary>
    public void Translate(Vector3 delta)
    {
        float rad = WorldAngleRaw() * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        var worldDelta = new Vector3(delta.X * c - delta.Y * s, delta.X * s + delta.Y * c, delta.Z);
        Position += worldDelta;
    }

    /// <summary>
    /// One fixed step towards a point in the screen's plane (the levels' walks: a few pixels a frame
    /// along the line to a waypoint), moved as <see cref="Translate"/> moves. From exactly on the
    /// point there is no direction, and nothing moves (normalising a zero vector would give NaN).
    /// </summary>
    public void StepTowards(Vector3 target, float step)
    {
        var from = Position;
        var d = new Vector2(target.X - from.X, target.Y - from.Y);
        float length = d.Length();
        if (length <= 0f) return;
        Translate(new Vector3(d / length * step, 0f));
    }

    /// <summary>Moves along the world axes.</summary>
    public void TranslateWorld(Vector3 delta) => Position += delta;

    public void Rotate(float degrees)
    {
        _localEuler.Z += degrees;
        Moved();
    }

    /// <summary>Re-parents, keeping the world position and angle unless told otherwise.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{SceneObject.PathName}' cannot become a child of its own descendant '{parent!.SceneObject.PathName}'");
        var worldPos = Position;
        float worldAngle = WorldAngleRaw();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Moved();
        if (keepWorld)
        {
            Position = worldPos;
            _localEuler.Z = worldAngle - (parent?.WorldAngleRaw() ?? 0f);
            Moved();
        }
        SceneObject.OnParentChanged();
    }

    /// <summary>Finds a descendant by a path of names ("clock/minute/grip"); null when absent.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            if (part.Length > 0 && !(part.Length == 1 && part[0] == '.'))
            {
                Transform? next = null;
                for (int i = 0; i < current._children.Count; i++)
                {
                    if (part.SequenceEqual(current._children[i].SceneObject.Name))
                    {
                        next = current._children[i];
                        break;
                    }
                }
                if (next is null) return null;
                current = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    internal void DetachFromParentForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
        MarkStale();
    }

    internal float WorldAngleRaw()
    {
        Refresh();
        return _worldAngle;
    }

    internal static float Normalize(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0) r += 360f;
        if (r >= 360f) r -= 360f;
        return r;
    }

    public override string ToString() => SceneObject.PathName;
}
