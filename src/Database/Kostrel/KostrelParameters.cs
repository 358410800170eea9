namespace Assets.Kostrel.Kernel;

/// <summary>A few values kept in memory in the encoding of record columns.</summary>
public sealed class KostrelParameters
{
    MemoryStream _MemoryStream = new();
    bool _Save;

    public bool isSaving => _Save;
    public bool isLoading => !_Save;

    public void Save(Action<KostrelParameters> aDefinition)
    {
        _MemoryStream = new();
        _Save = true;
        aDefinition(this);
    }

    /// <summary>Reads the saved values back; does nothing when none are held.</summary>
    public void Restore(Action<KostrelParameters> aDefinition, bool aDestroyMemoryAfterRestore)
    {
        if (_MemoryStream.Length == 0)
            return;
        _MemoryStream.Position = 0;
        _Save = false;
        aDefinition(this);
        if (aDestroyMemoryAfterRestore)
            _MemoryStream = new();
    }

    public void Structure<T>(Func<T> aGetter, Action<T> aSetter) =>
        KostrelTypeIO.Header(_MemoryStream, _Save, aGetter, aSetter);
}
