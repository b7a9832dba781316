namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// Where a piece of template text came from: its file, and the node that "@" means there. A
/// prefab's own text resolves references from the instance node it became; the text written around
/// the instance (overrides, extra children) resolves them from its own template's root.
/// </summary>
internal sealed record Origin(Template Template, ExpandedNode ScopeRoot);
