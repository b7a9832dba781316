namespace LostEmperor.Engine.Resources;

/// <summary>
/// Marks a component field or property that every template using the component must set (to a
/// reference that resolves, or a non-empty list of them). Without it a reference field is optional.
/// The template loader and <see cref="TemplateValidator"/> report a required field left empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true, AllowMultiple = false)]
public sealed class RequiredAttribute : Attribute
{
}
