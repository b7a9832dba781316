namespace LostEmperor.Engine.Resources.Templates;

/// <summary>A component to add to a node's object, and the values to set on it before it is created.</summary>
internal sealed class ComponentPlan
{
    public ComponentPlan(Type type, Entry site, string what)
    {
        Type = type;
        Site = site;
        What = what;
    }

    public Type Type { get; }

    public Entry Site { get; }

    /// <summary>"level1_min on 'clock/hour'", for messages.</summary>
    public string What { get; }

    public List<MemberAssignment> Assignments { get; } = new();
}
