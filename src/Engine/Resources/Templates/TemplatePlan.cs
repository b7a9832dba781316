namespace LostEmperor.Engine.Resources.Templates;

/// <summary>A template compiled and checked: every node in pre-order, ready to clone any number of times.</summary>
internal sealed class TemplatePlan
{
    public TemplatePlan(Template template, NodePlan[] nodes)
    {
        Template = template;
        Nodes = nodes;
    }

    public Template Template { get; }

    public NodePlan[] Nodes { get; }
}
