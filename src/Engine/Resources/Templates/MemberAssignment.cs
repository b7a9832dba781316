namespace LostEmperor.Engine.Resources.Templates;

/// <summary>One "key": value of a component, bound to its member, with where it was written.</summary>
internal sealed record MemberAssignment(MemberBinding Member, ValuePlan Value, Entry Site);
