using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>A value shared by every clone: numbers, strings, colours, sprites, clips, templates.</summary>
internal sealed class ConstantValue : ValuePlan
{
    public static readonly ConstantValue Null = new(null);

    public ConstantValue(object? value)
    {
        Value = value;
    }

    public object? Value { get; }

    public override bool HasReferences => false;

    public override bool IsEmpty => Value is null;

    public override object? Evaluate(SceneObject[] objects) => Value;
}
