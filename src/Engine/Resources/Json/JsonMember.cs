namespace LostEmperor.Engine.Resources.Json;

/// <summary>One "key": value pair, with the line and column where its key starts.</summary>
internal sealed record JsonMember(string Name, int Line, int Column, JsonItem Value);
