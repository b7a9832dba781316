/*
 * Builds a fresh array or list on each Evaluate call by evaluating the item plans in order, so
 * clones do not share the container, though a ConstantValue item still hands the same object to
 * all of them.
 */
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>A T[] or List&lt;T&gt; of values or references, new for each clone.</summary>
internal sealed class ArrayValue : ValuePlan
{
    private readonly Type _elementType;
    private readonly Type? _listType;
    private readonly ValuePlan[] _items;
    private readonly bool _hasReferences;

    /// <summary>listType null makes an array; otherwise a List&lt;elementType&gt;.</summary>
    public ArrayValue(Type elementType, Type? listType, ValuePlan[] items)
    {
        _elementType = elementType;
        _listType = listType;
        _items = items;
        // One item with a reference makes the whole list wait for the builder's second pass,
        // because Evaluate would otherwise index objects not yet made.
        foreach (var item in items) _hasReferences |= item.HasReferences;
    }

    public override bool HasReferences => _hasReferences;

    public override bool IsEmpty => _items.Length == 0;

    public bool HasEmptyItem
    {
        get
        {
            foreach (var item in _items) if (item.IsEmpty) return true;
            return false;
        }
    }

    public override object? Evaluate(SceneObject[] objects)
    {
        if (_listType is null)
        {
            var array = Array.CreateInstance(_elementType, _items.Length);
            for (int i = 0; i < _items.Length; i++) array.SetValue(_items[i].Evaluate(objects), i);
            return array;
        }
        // The count goes in as the capacity; the list starts empty.
        var list = (System.Collections.IList)Activator.CreateInstance(_listType, _items.Length)!;
        for (int i = 0; i < _items.Length; i++) list.Add(_items[i].Evaluate(objects));
        return list;
    }
}
