namespace LostEmperor.Engine.UI;

/// <summary>
/// One laid-out line: the characters <c>text[Start .. Start + Length)</c> and their advance width.
/// Spaces where a wrapped line broke are outside the range, so alignment ignores them.
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width);
