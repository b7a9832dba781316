using System.Reflection;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>A field or settable property of a component that a template may set.</summary>
internal sealed class MemberBinding
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public MemberBinding(FieldInfo field, string key)
    {
        _field = field;
        Name = field.Name;
        Key = key;
        ValueType = field.FieldType;
        Required = field.IsDefined(typeof(RequiredAttribute), inherit: true);
    }

    public MemberBinding(PropertyInfo property, string key)
    {
        _property = property;
        Name = property.Name;
        Key = key;
        ValueType = property.PropertyType;
        Required = property.IsDefined(typeof(RequiredAttribute), inherit: true);
    }

    private MemberBinding(MemberBinding other, string key)
    {
        _field = other._field;
        _property = other._property;
        Name = other.Name;
        Key = key;
        ValueType = other.ValueType;
        Required = other.Required;
    }

    /// <summary>The same member under a short key ("raycast" for RaycastTarget).</summary>
    public MemberBinding WithKey(string key) => new(this, key);

    /// <summary>The .NET member name.</summary>
    public string Name { get; }

    /// <summary>The key templates write for it.</summary>
    public string Key { get; }

    public Type ValueType { get; }

    public bool Required { get; }

    public void Set(object target, object? value)
    {
        if (_field is not null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }
}
