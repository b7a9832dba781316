using System.Numerics;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>One object of a compiled template: its place in the tree, its transform and its components.</summary>
internal sealed class NodePlan
{
    public NodePlan(int index, int parentIndex, string name, string pathName)
    {
        Index = index;
        ParentIndex = parentIndex;
        Name = name;
        PathName = pathName;
    }

    /// <summary>Pre-order index: parents come before their children.</summary>
    public int Index { get; }

    public int ParentIndex { get; }

    public string Name { get; }

    /// <summary>Names from the template root, root included ("clock/hour"), for messages.</summary>
    public string PathName { get; }

    public bool Shown { get; set; } = true;

    public string Tag { get; set; } = "Untagged";

    public Vector3 Position { get; set; }

    public float Angle { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    public Vector2 Size { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public List<ComponentPlan> Components { get; } = new();

    public List<NodePlan> Children { get; } = new();
}
