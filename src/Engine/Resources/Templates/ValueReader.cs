/*
 * Turns parsed JSON into ValuePlan objects, choosing the route by the declared type of the field.
 * Read is the recursive entry: it settles null first, then references and lists, and leaves the
 * rest to ReadScalar, whose results it wraps as constants. References only gather in a list here,
 * because their targets may not have been compiled yet. Faults go to the shared ProblemList and
 * come back as null, so a caller that gets null must not report again. A permitted JSON null is
 * different: it comes back as ConstantValue.Null.
 */
using System.Numerics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources.Json;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// Reads one JSON value as the declared .NET type of the member it sets. The type alone decides
/// what a value means: a string is text for a string field, a sprite path for a Sprite, a template
/// path for a Template, and must be a "@path" reference for a SceneObject, Transform or component.
/// A wrong value is reported with its line and yields null; reading goes on, to report the rest.
/// </summary>
internal sealed class ValueReader
{
    private readonly ResourceLibrary _library;
    private readonly ProblemList _problems;

    public ValueReader(ResourceLibrary library, ProblemList problems)
    {
        _library = library;
        _problems = problems;
    }

    /// <summary>References met while reading; resolved once the whole tree is compiled.</summary>
    public List<ReferenceValue> References { get; } = new();

    /// <summary>
    /// A null result means a problem has already been reported. List items come back through here
    /// one by one, so nested lists and lists of references need no code of their own.
    /// </summary>
    public ValuePlan? Read(Type type, JsonItem v, Origin origin, ValueLabel what)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (v.IsNull)
        {
            // A string or an int? field accepts null; a plain int has no null to hold, so it is
            // reported instead.
            if (!type.IsValueType || underlying is not null) return ConstantValue.Null;
            return FailPlan(origin, v, what, Expected(type));
        }
        // From here an int? is read exactly as an int, since a boxed int can be set on either.
        type = underlying ?? type;

        if (IsReferenceType(type)) return ReadReference(type, v, origin, what);
        // Only one-dimensional arrays count as lists: int[][] works through recursion, while
        // int[,] falls through to ReadScalar and is reported as unsupported.
        if (type.IsArray && type.GetArrayRank() == 1) return ReadList(type.GetElementType()!, null, v, origin, what);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return ReadList(type.GetGenericArguments()[0], type, v, origin, what);

        // ReadScalar returns null both for a bad value, already reported, and for a type it does
        // not know, not yet reported. The supported flag tells them apart, so each gets exactly
        // one message.
        object? value = ReadScalar(type, v, origin, what, out bool supported);
        if (!supported)
            return FailPlan(origin, v, what, $"nothing: fields of type {TypeName(type)} cannot be set from a template");
        return value is null ? null : new ConstantValue(value);
    }

    /// <summary>
    /// Component subclasses count too, but an interface does not, even one that components
    /// implement.
    /// </summary>
    public static bool IsReferenceType(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    /// <summary>A sprite path, or { "sprite": path, "rect": [x, y, w, h] } for part of a picture.</summary>
    public Sprite? ReadSprite(JsonItem v, Origin origin, ValueLabel what, JsonItem? rect, Origin? rectOrigin = null)
    {
        // The rect may come from a different place than the sprite path, so its faults are
        // reported against its own origin.
        rectOrigin ??= origin;
        JsonItem pathItem = v;
        if (v.Kind == JsonKind.Object)
        {
            // An unknown member is reported without stopping, so the sprite itself is still loaded
            // and checked.
            foreach (var m in v.Members)
                if (m.Name != "sprite" && m.Name != "rect")
                    _problems.At(origin, m.Value, $"{what}: a sprite object has only \"sprite\" and \"rect\", not \"{m.Name}\"");
            // Without a "sprite" member the object itself is kept, and the string check below then
            // reports it.
            pathItem = v.Member("sprite")?.Value ?? v;
            // A rect passed by the caller wins over the one inside the object. The object's own
            // rect was written beside the path, so its origin goes back to that of the value.
            if (rect is null && v.Member("rect") is { } own)
            {
                rect = own.Value;
                rectOrigin = origin;
            }
        }
        if (pathItem.Kind != JsonKind.String)
        {
            Fail(origin, v, what, "a sprite path like \"Level1/clock\" (or { \"sprite\": path, \"rect\": [x, y, w, h] })");
            return null;
        }
        Sprite sprite;
        try
        {
            sprite = _library.LoadSprite(pathItem.String!);
        }
        catch (ResourceException ex) when (ex.IsMissingFile)
        {
            // A missing picture is reported but still gives a sprite, so the field is set.
            // Returning here also skips the rect check, which needs the size of a real picture.
            _problems.MissingArt(origin, pathItem, $"{what}: {ex.Message}");
            return Sprite.Missing(pathItem.String!, ex.File ?? "");
        }
        catch (ResourceException ex)
        {
            _problems.At(origin, pathItem, $"{what}: {ex.Message}");
            return null;
        }
        if (rect is null) return sprite;
        if (ReadScalar(typeof(RectF), rect, rectOrigin, what.With(" rect"), out _) is not RectF r) return null;
        // The half-unit allowance forgives small rounding at the right and bottom edges: in a
        // sprite 100 wide, x 60 with width 40.5 passes and width 41 does not. Empty rects and
        // negative corners are refused.
        if (r.Width <= 0 || r.Height <= 0 || r.X < 0 || r.Y < 0 || r.X + r.Width > sprite.NaturalSize.X + 0.5f || r.Y + r.Height > sprite.NaturalSize.Y + 0.5f)
        {
            _problems.At(rectOrigin, rect, $"{what}: rect [{r.X}, {r.Y}, {r.Width}, {r.Height}] does not lie inside sprite '{sprite.Path}' ({sprite.NaturalSize.X} x {sprite.NaturalSize.Y}); x and y count from its top-left");
            return null;
        }
        return sprite.Sub(r);
    }

    /// <summary>
    /// listType is null for an array and the closed List type for a list; it is passed on so that
    /// the plan knows which to build.
    /// </summary>
    private ValuePlan? ReadList(Type element, Type? listType, JsonItem v, Origin origin, ValueLabel what)
    {
        if (v.Kind != JsonKind.Array) return FailPlan(origin, v, what, $"a list [ ... ] of {Expected(element)}");
        var items = new ValuePlan[v.Items.Count];
        // One bad item discards the whole list, but the loop runs on so that the other bad items
        // are reported in the same pass. An empty list is valid and gives a plan with no items.
        bool ok = true;
        for (int i = 0; i < items.Length; i++)
        {
            var item = Read(element, v.Items[i], origin, what.Item(i));
            if (item is null) ok = false;
            else items[i] = item;
        }
        return ok ? new ArrayValue(element, listType, items) : null;
    }

    private ValuePlan? ReadReference(Type type, JsonItem v, Origin origin, ValueLabel what)
    {
        if (v.Kind != JsonKind.String || !v.String!.StartsWith('@'))
        {
            string hint = v.Kind == JsonKind.String ? $"; write \"@{v.String}\" if you mean the object at that path" : "";
            return FailPlan(origin, v, what, $"a reference to {Expected(type)}: \"@\" for the template root or \"@path/from/root\"{hint}");
        }
        string text = v.String[1..].Trim('/');
        string[] path = text.Length == 0 ? Array.Empty<string>() : text.Split('/');
        foreach (var part in path)
        {
            if (part.Length == 0 || part == "." || part == "..")
                return FailPlan(origin, v, what, "a reference made of names from the template root, like \"@clock/minute\" (no empty names, '.' or '..')");
        }
        // The same instance goes into the plan and into References, so the later pass works on the
        // very object the plan holds. It stays in References even if a list around it fails.
        var reference = new ReferenceValue(type, path, origin, v, what);
        References.Add(reference);
        return reference;
    }

    private object? ReadScalar(Type type, JsonItem v, Origin origin, ValueLabel what, out bool supported)
    {
        supported = true;
        if (type == typeof(string))
            return v.Kind == JsonKind.String ? v.String : Fail(origin, v, what, "a string");
        if (type == typeof(bool))
            return v.Kind switch { JsonKind.True => true, JsonKind.False => false, _ => Fail(origin, v, what, "true or false") };
        if (type == typeof(int) || type == typeof(long))
        {
            // JSON numbers arrive as doubles, so 3.0 passes and 2.5 fails. The limit for long lies
            // just under 2^53 (about 9.007e15), up to which a double holds every whole number
            // exactly.
            if (v.Kind != JsonKind.Number || v.Number != Math.Floor(v.Number)
                || (type == typeof(int) ? v.Number < int.MinValue || v.Number > int.MaxValue : Math.Abs(v.Number) > 9.0e15))
                return Fail(origin, v, what, "a whole number");
            // The cast to object keeps the two branches apart. Without it the int would widen to
            // long, and an int field would be handed a boxed long.
            return type == typeof(int) ? (object)(int)v.Number : (long)v.Number;
        }
        if (type == typeof(float))
            return v.Kind == JsonKind.Number ? (float)v.Number : Fail(origin, v, what, "a number");
        if (type == typeof(double))
            return v.Kind == JsonKind.Number ? v.Number : Fail(origin, v, what, "a number");
        if (type.IsEnum) return ReadEnum(type, v, origin, what);
        if (type == typeof(Vector2))
            return Numbers(v, 2, 2, origin, what, "[x, y]") is { } n ? new Vector2(n[0], n[1]) : null;
        if (type == typeof(Vector3))
            return Numbers(v, 2, 3, origin, what, "[x, y] or [x, y, z]") is { } n ? new Vector3(n[0], n[1], n.Length > 2 ? n[2] : 0f) : null;
        if (type == typeof(RectF))
            return Numbers(v, 4, 4, origin, what, "[x, y, width, height]") is { } n ? new RectF(n[0], n[1], n[2], n[3]) : null;
        if (type == typeof(Color4)) return ReadColor(v, origin, what);
        if (type == typeof(Sprite)) return ReadSprite(v, origin, what, null);
        if (type == typeof(SoundClip)) return ReadResource(v, origin, what, "sound", "\"Sound/click\"", _library.LoadSound);
        if (type == typeof(Template)) return ReadResource(v, origin, what, "template", "\"Prefab/coin\"", _library.Parse);
        // Reached only when no type above matched; Read turns this into the message that names the
        // type.
        supported = false;
        return null;
    }

    private object? ReadEnum(Type type, JsonItem v, Origin origin, ValueLabel what)
    {
        string names = string.Join(", ", Enum.GetNames(type));
        if (v.Kind != JsonKind.String) return Fail(origin, v, what, $"one of {names}");
        // Comparing with the declared names ignores case but refuses numeric text such as "2",
        // which Enum.Parse alone would accept.
        foreach (var name in Enum.GetNames(type))
            if (string.Equals(name, v.String, StringComparison.OrdinalIgnoreCase)) return Enum.Parse(type, name);
        return Fail(origin, v, what, $"one of {names}");
    }

    private object? ReadColor(JsonItem v, Origin origin, ValueLabel what)
    {
        const string expected = "a colour \"#rrggbb\" or \"#rrggbbaa\" (or [r, g, b, a] from 0 to 1)";
        if (v.Kind == JsonKind.String) return Color4.TryParse(v.String, out var c) ? c : Fail(origin, v, what, expected);
        if (v.Kind != JsonKind.Array) return Fail(origin, v, what, expected);
        var n = Numbers(v, 3, 4, origin, what, "[r, g, b] or [r, g, b, a], each from 0 to 1");
        // Three numbers give an opaque colour, as alpha defaults to 1.
        return n is null ? null : new Color4(n[0], n[1], n[2], n.Length > 3 ? n[3] : 1f);
    }

    /// <summary>
    /// Unlike ReadSprite, a missing file yields null here, so the field gets no plan. Only
    /// ResourceException is turned into a problem; other exceptions pass through to the caller.
    /// </summary>
    private object? ReadResource<T>(JsonItem v, Origin origin, ValueLabel what, string kind, string example, Func<string, T> load)
    {
        if (v.Kind != JsonKind.String) return Fail(origin, v, what, $"a {kind} path like {example}");
        try
        {
            return load(v.String!);
        }
        catch (ResourceException ex) when (ex.IsMissingFile)
        {
            _problems.MissingArt(origin, v, $"{what}: {ex.Message}");
            return null;
        }
        catch (ResourceException ex)
        {
            _problems.At(origin, v, $"{what}: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Both bounds are inclusive, so callers may index below min freely and must check Length
    /// beyond it. The first item that is not a number ends the reading, and the report points at
    /// that item instead of the whole array.
    /// </summary>
    private float[]? Numbers(JsonItem v, int min, int max, Origin origin, ValueLabel what, string shape)
    {
        if (v.Kind != JsonKind.Array || v.Items.Count < min || v.Items.Count > max)
        {
            Fail(origin, v, what, shape);
            return null;
        }
        var result = new float[v.Items.Count];
        for (int i = 0; i < result.Length; i++)
        {
            if (v.Items[i].Kind != JsonKind.Number)
            {
                Fail(origin, v.Items[i], what, shape + " of numbers");
                return null;
            }
            result[i] = (float)v.Items[i].Number;
        }
        return result;
    }

    /// <summary>
    /// Returns null typed as object so that the readers can report and return in one expression;
    /// FailPlan does the same where a plan is expected.
    /// </summary>
    private object? Fail(Origin origin, JsonItem v, ValueLabel what, string expected)
    {
        _problems.At(origin, v, $"{what} takes {expected}, not {v.Describe()}");
        return null;
    }

    private ValuePlan? FailPlan(Origin origin, JsonItem v, ValueLabel what, string expected)
    {
        Fail(origin, v, what, expected);
        return null;
    }

    private static string Expected(Type type)
    {
        if (type == typeof(SceneObject)) return "an object";
        if (type == typeof(Transform)) return "an object's transform";
        if (typeof(Component).IsAssignableFrom(type)) return $"an object with a {type.Name}";
        return TypeName(type);
    }

    public static string TypeName(Type type)
    {
        if (type.IsArray) return TypeName(type.GetElementType()!) + "[]";
        if (type.IsGenericType)
        {
            // The runtime name of a generic type ends in a backtick and its parameter count, which
            // is cut off here, so a list of Single reads as List<float>.
            string name = type.Name[..type.Name.IndexOf('`')];
            return name + "<" + string.Join(", ", Array.ConvertAll(type.GetGenericArguments(), TypeName)) + ">";
        }
        return type.Name switch
        {
            "Int32" => "int",
            "Int64" => "long",
            "Single" => "float",
            "Double" => "double",
            "Boolean" => "bool",
            "String" => "string",
            _ => type.Name,
        };
    }
}
