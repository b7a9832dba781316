using System.Numerics;

namespace LostEmperor.Engine.Physics;

/// <summary>
/// The collision layer: a few falling bodies and many trigger contacts, most between pictures that
/// are dragged or moved by script. Each <see cref="Step"/> (0.02 s of game time, from the frame loop):
///   1. which registered colliders act in physics is decided now, so a picture hidden and shown again
///      between two steps never notices;
///   2. dynamic bodies move, in registration order: velocity += gravity × scale × dt, then they travel
///      by velocity × dt in sub-steps no longer than a quarter of their thinnest collider, and after each
///      sub-step every solid collider of the body is pushed out of every other acting solid collider
///      along the minimum translation, losing the velocity that went into it. Kinematic bodies move by
///      their velocity and nothing stops them; static bodies never move;
///   3. this step's pairs are found: two acting colliders overlap (sharing inside area; touching is not
///      enough) and at least one of them is a trigger. No rigid body is needed on either side: two
///      dragged pictures with trigger colliders report. Colliders of one object or one body never pair;
///   4. contacts are delivered, comparing with last step's pairs: first ends (pairs gone), then begins
///      (new pairs) and persists (pairs still there, every step), each in pair order (registration
///      order). Ends go first so a script that leaves one slot and enters another in the same step
///      sees the leave before the enter.
/// A delivery calls every component of the collider's own object that implements
/// <see cref="IContactBegin"/>, <see cref="IContactPersist"/> or <see cref="IContactEnd"/>, with the
/// collider on the other side; its Enabled flag does not matter, so a waiting script can wake on a
/// contact. A pair ends when either side stops acting (hidden, disabled, destroyed or asked to be, its
/// body no longer simulated) or they part. An end goes to each side whose object has not been removed,
/// hidden or not, so every begin a living object saw is balanced by one end. A removed collider is
/// still passed as the other side: it compares equal to null, and its Tag still reads.
/// Nothing here allocates once the lists have grown to the level's size.
/// </summary>
public sealed class PhysicsWorld
{
    private const int MaxSubSteps = 64;
    private const float MinSubStepLength = 0.5f;

    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly List<int> _bodyColliders = new();
    private Entry[] _entries = new Entry[64];
    private List<ContactPair> _pairs = new();
    private List<ContactPair> _lastPairs = new();
    private HashSet<ContactPair> _pairSet = new();
    private HashSet<ContactPair> _lastPairSet = new();
    private int _nextId;

    internal PhysicsWorld(World world)
    {
        World = world;
    }

    internal World World { get; }

    /// <summary>
    /// World pixels per second squared. The default, 9.81 px/s² downwards, is what the levels were tuned
    /// for: tiny in pixels, so bodies sink slowly. A layout may change it.
    /// </summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Registered colliders, acting or not (for tests and diagnostics).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Pairs in contact after the last step.</summary>
    public int ContactCount => _lastPairs.Count;

    /// <summary>True when both colliders act in physics and their shapes, as the transforms stand now, overlap.</summary>
    public bool Overlaps(Collider a, Collider b)
    {
        if (ReferenceEquals(a, b) || !a.ActsInPhysics || !b.ActsInPhysics) return false;
        var sa = a.ComputeShape();
        var sb = b.ComputeShape();
        return Geometry.Overlaps(sa, sb);
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the acting colliders whose shape holds the point, edges included.</summary>
    public void OverlapPoint(Vector2 point, List<Collider> results)
    {
        results.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.ActsInPhysics) continue;
            var shape = c.ComputeShape();
            if (Geometry.ContainsPoint(shape, point)) results.Add(c);
        }
    }

    internal void Register(Collider collider)
    {
        if (collider.PhysicsId != 0) return;
        collider.PhysicsId = ++_nextId;
        _colliders.Add(collider);
    }

    /// <summary>Its pairs stay in last step's list, so the next step ends them for the other side.</summary>
    internal void Unregister(Collider collider) => _colliders.Remove(collider);

    internal void Register(RigidBody body)
    {
        if (body.PhysicsId != 0) return;
        body.PhysicsId = ++_nextId;
        _bodies.Add(body);
    }

    internal void Unregister(RigidBody body) => _bodies.Remove(body);

    /// <summary>Moves the bodies by one step of dt game seconds and delivers contact begins, persists and ends.</summary>
    internal void Step(float dt)
    {
        int n = _colliders.Count;
        if (_entries.Length < n) Array.Resize(ref _entries, Math.Max(n, _entries.Length * 2));
        for (int i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            e.Collider = _colliders[i];
            e.Body = e.Collider.AttachedBody;
            e.Acting = e.Collider.ActsWith(e.Body);
            if (e.Acting) e.Shape = e.Collider.ComputeShape();
        }

        if (MoveBodies(dt, n))
        {
            // Bodies moved their objects; children of a moved body moved with them, so read again.
            for (int i = 0; i < n; i++)
            {
                ref var e = ref _entries[i];
                if (e.Acting) e.Shape = e.Collider.ComputeShape();
            }
        }

        FindPairs(n);
        Deliver();

        (_lastPairs, _pairs) = (_pairs, _lastPairs);
        (_lastPairSet, _pairSet) = (_pairSet, _lastPairSet);
        _pairs.Clear();
        _pairSet.Clear();
        // Drop references to colliders that left the world.
        for (int i = 0; i < n; i++) _entries[i] = default;
    }

    private bool MoveBodies(float dt, int n)
    {
        bool moved = false;
        for (int b = 0; b < _bodies.Count; b++)
        {
            var body = _bodies[b];
            if (body.Kind == BodyKind.Static || !body.Simulated || !body.Acts) continue;
            if (body.Kind == BodyKind.Kinematic)
            {
                var v = body.Velocity;
                if (v == Vector2.Zero) continue;
                body.Transform.Position += new Vector3(v * dt, 0f);
                moved = true;
                continue;
            }
            if (MoveDynamic(body, dt, n)) moved = true;
        }
        return moved;
    }

    private bool MoveDynamic(RigidBody body, float dt, int n)
    {
        var velocity = body.Velocity + Gravity * (body.GravityScale * dt);

        _bodyColliders.Clear();
        float smallest = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            ref var e = ref _entries[i];
            if (!e.Acting || !ReferenceEquals(e.Body, body)) continue;
            _bodyColliders.Add(i);
            if (!e.Collider.IsTrigger && !e.Shape.IsEmpty) smallest = MathF.Min(smallest, HalfExtent(e.Shape));
        }

        float travel = velocity.Length() * dt;
        int subSteps = 1;
        if (smallest < float.MaxValue && travel > 0f)
        {
            float maxLength = MathF.Max(MinSubStepLength, smallest * 0.5f);
            subSteps = Math.Clamp((int)MathF.Ceiling(travel / maxLength), 1, MaxSubSteps);
        }
        float h = dt / subSteps;

        var total = Vector2.Zero;
        for (int s = 0; s < subSteps; s++)
        {
            var step = velocity * h;
            TranslateBody(step);
            total += step;
            for (int k = 0; k < _bodyColliders.Count; k++)
            {
                int bi = _bodyColliders[k];
                if (_entries[bi].Collider.IsTrigger) continue;
                for (int j = 0; j < n; j++)
                {
                    ref var other = ref _entries[j];
                    if (!other.Acting || other.Collider.IsTrigger || ReferenceEquals(other.Body, body)) continue;
                    if (!Geometry.Penetration(_entries[bi].Shape, other.Shape, out var normal, out float depth) || !(depth > 0f)) continue;
                    var push = normal * depth;
                    TranslateBody(push);
                    total += push;
                    float into = Vector2.Dot(velocity, normal);
                    if (into < 0f) velocity -= normal * into;
                }
            }
        }

        body.Velocity = velocity;
        if (total == Vector2.Zero) return false;
        body.Transform.Position += new Vector3(total, 0f);
        return true;
    }

    private void TranslateBody(Vector2 delta)
    {
        for (int k = 0; k < _bodyColliders.Count; k++) _entries[_bodyColliders[k]].Shape.Translate(delta);
    }

    /// <summary>Half the shape's thinnest width: a sub-step shorter than this cannot carry it through anything.</summary>
    private static float HalfExtent(in ColliderShape s)
    {
        if (s.IsCircle) return s.Radius;
        float area = MathF.Abs(Geometry.Cross(s.HalfU, s.HalfV)) * 4f;
        float u = s.HalfU.Length() * 2f, v = s.HalfV.Length() * 2f;
        // Thinnest width of a parallelogram is its area over its longest side.
        return area / MathF.Max(u, v) * 0.5f;
    }

    private void FindPairs(int n)
    {
        for (int i = 0; i < n; i++)
        {
            ref var a = ref _entries[i];
            if (!a.Acting || a.Shape.IsEmpty) continue;
            for (int j = i + 1; j < n; j++)
            {
                ref var b = ref _entries[j];
                if (!b.Acting || b.Shape.IsEmpty) continue;
                if (!a.Collider.IsTrigger && !b.Collider.IsTrigger) continue;
                if (a.Body is not null && ReferenceEquals(a.Body, b.Body)) continue;
                if (ReferenceEquals(a.Collider.SceneObjectOrNull, b.Collider.SceneObjectOrNull)) continue;
                if (!Geometry.Overlaps(a.Shape, b.Shape)) continue;
                var pair = new ContactPair(a.Collider, b.Collider);
                _pairs.Add(pair);
                _pairSet.Add(pair);
            }
        }
    }

    private void Deliver()
    {
        for (int i = 0; i < _lastPairs.Count; i++)
        {
            var p = _lastPairs[i];
            if (_pairSet.Contains(p)) continue;
            Send(p.First, p.Second, ContactKind.End);
            Send(p.Second, p.First, ContactKind.End);
        }
        for (int i = 0; i < _pairs.Count; i++)
        {
            var p = _pairs[i];
            var kind = _lastPairSet.Contains(p) ? ContactKind.Persist : ContactKind.Begin;
            Send(p.First, p.Second, kind);
            Send(p.Second, p.First, kind);
        }
    }

    private void Send(Collider target, Collider other, ContactKind kind)
    {
        var obj = target.SceneObjectOrNull;
        if (obj is null || obj.IsDestroyed) return;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            try
            {
                switch (kind)
                {
                    case ContactKind.Begin when c is IContactBegin begin: begin.OnContactBegin(other); break;
                    case ContactKind.Persist when c is IContactPersist persist: persist.OnContactPersist(other); break;
                    case ContactKind.End when c is IContactEnd end: end.OnContactEnd(other); break;
                }
            }
            catch (Exception ex)
            {
                World.Log.Error($"contact {kind.ToString().ToLowerInvariant()} of {c.GetType().Name} on '{obj.PathName}' with '{other.SceneObjectOrNull?.PathName}'", ex);
            }
        }
    }

    private enum ContactKind { Begin, Persist, End }

    private struct Entry
    {
        public Collider Collider;
        public RigidBody? Body;
        public bool Acting;
        public ColliderShape Shape;
    }
}
