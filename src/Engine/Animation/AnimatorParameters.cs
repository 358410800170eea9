namespace Quillane.Engine.Animation;

/// <summary>
/// An animator's parameters by name, 0 for one never set. They are a handful, read by every transition in every frame:
/// they are found one by one, where a dictionary of numbers by name was the library's generic code over a value type,
/// which the runtime compiles quickly and never again.
/// </summary>
[Copied]
sealed class AnimatorParameters
{
    string[] _names = [];
    double[] _values = [];
    int _count;

    public double this[string name]
    {
        get => IndexOf(name) is var index and >= 0 ? _values[index] : 0;
        set
        {
            int index = IndexOf(name);
            if (index < 0)
            {
                if (_count == _names.Length)
                {
                    Array.Resize(ref _names, Math.Max(4, _count * 2));
                    Array.Resize(ref _values, _names.Length);
                }
                index = _count++;
                _names[index] = name;
            }
            _values[index] = value;
        }
    }

    public void Clear()
    {
        Array.Clear(_names, 0, _count);
        _count = 0;
    }

    int IndexOf(string name)
    {
        for (int i = 0; i < _count; i++)
            if (string.Equals(_names[i], name))
                return i;
        return -1;
    }
}
