namespace Pellowick.Engine;

/// <summary>A material's values of one kind by name: a material holds a handful, so a short list beats hashing.</summary>
internal sealed class PropertyTable<T>
{
    private string[] _names = new string[8];
    private T[] _values = new T[8];
    private int _count;

    /// <summary>The value stored under the name, when there is one.</summary>
    public bool TryGet(string name, out T value)
    {
        var index = IndexOf(name);
        value = index >= 0 ? _values[index] : default!;
        return index >= 0;
    }

    /// <summary>Stores the value under the name, replacing any earlier one.</summary>
    public void Set(string name, T value)
    {
        var index = IndexOf(name);
        if (index < 0)
        {
            index = _count++;
            if (index == _names.Length)
            {
                Array.Resize(ref _names, index * 2);
                Array.Resize(ref _values, index * 2);
            }
            _names[index] = name;
        }
        _values[index] = value;
    }

    /// <summary>True when the value is stored under any name.</summary>
    public bool Holds(T value) => Array.IndexOf(_values, value, 0, _count) >= 0;

    /// <summary>True when a value is stored under the name.</summary>
    public bool Contains(string name) => IndexOf(name) >= 0;

    // Shaders ask with string literals, which are the very strings stored, so a pass comparing references finds them quickly.
    private int IndexOf(string name)
    {
        for (var i = 0; i < _count; i++)
        {
            if (ReferenceEquals(_names[i], name))
            {
                return i;
            }
        }
        for (var i = 0; i < _count; i++)
        {
            if (string.Equals(_names[i], name))
            {
                return i;
            }
        }
        return -1;
    }
}
