namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// What a template value sets, as messages name it ("'size' of Image on 'Game/menu'", "\"position\"
/// of node 'Game/menu'", "[2]" after it for an item of a list): kept as its parts and made into text
/// only when a message needs it. A start compiles the game's whole layout, a few thousand values
/// without a fault; their texts, made ahead, were some 400 KB of what that start allocated.
/// </summary>
internal readonly struct ValueLabel
{
    private readonly string _key; // the whole text when there is no owner
    private readonly string? _owner;
    private readonly bool _ofNode;
    private readonly int _index; // -1: the value itself, not an item of it
    private readonly string? _tail;

    private ValueLabel(string key, string? owner, bool ofNode, int index, string? tail)
    {
        _key = key;
        _owner = owner;
        _ofNode = ofNode;
        _index = index;
        _tail = tail;
    }

    public static ValueLabel Text(string text) => new(text, null, false, -1, null);

    /// <summary>"\"key\" of node 'path'": a node's own key (position, size...).</summary>
    public static ValueLabel NodeKey(string key, string nodePath) => new(key, nodePath, true, -1, null);

    /// <summary>"'key' of component": a field of a component ("Image on 'Game/menu'").</summary>
    public static ValueLabel Field(string key, string component) => new(key, component, false, -1, null);

    /// <summary>Item <paramref name="i"/> of the list this labels.</summary>
    public ValueLabel Item(int i) => _index < 0 && _tail is null ? new(_key, _owner, _ofNode, i, null) : Text($"{this}[{i}]");

    /// <summary>This label with words after it (" rect").</summary>
    public ValueLabel With(string tail) => _tail is null ? new(_key, _owner, _ofNode, _index, tail) : Text(ToString() + tail);

    public override string ToString()
    {
        string head = _owner is null ? _key : _ofNode ? $"\"{_key}\" of node '{_owner}'" : $"'{_key}' of {_owner}";
        if (_index >= 0) head = $"{head}[{_index}]";
        return _tail is null ? head : head + _tail;
    }
}
