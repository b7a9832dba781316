using LostEmperor.Engine.Resources.Json;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>A key and its value as written, with the text it came from.</summary>
internal readonly record struct Entry(JsonMember Member, Origin Origin)
{
    public JsonItem Value => Member.Value;
}
