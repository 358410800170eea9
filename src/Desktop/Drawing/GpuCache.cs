using System.Runtime.CompilerServices;

namespace Quillane.Desktop;

/// <summary>
/// The graphics card's copies of assets. A copy is released once its asset has been collected, so the game never has to
/// dispose of a texture or a mesh.
/// </summary>
sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create)
    where TAsset : class
    where TCopy : class, IDisposable
{
    readonly ConditionalWeakTable<TAsset, TCopy> _copies = [];
    readonly List<(WeakReference<TAsset> Asset, TCopy Copy)> _all = [];

    public TCopy this[TAsset asset]
    {
        get
        {
            if (_copies.TryGetValue(asset, out var copy))
                return copy;
            _copies.Add(asset, copy = create(asset));
            _all.Add((new(asset), copy));
            return copy;
        }
    }

    /// <summary>The copy of an asset, if it has one.</summary>
    public TCopy? Find(TAsset asset) => _copies.TryGetValue(asset, out var copy) ? copy : null;

    /// <summary>Releases the copy of an asset that is still alive; the next use makes it again.</summary>
    public void Remove(TAsset asset)
    {
        if (!_copies.TryGetValue(asset, out var copy))
            return;
        _copies.Remove(asset);
        _all.RemoveAt(_all.FindIndex(entry => entry.Copy == copy));
        copy.Dispose();
    }

    /// <summary>Releases the copies of assets still alive that <paramref name="pick"/> chooses; their next use makes them again.</summary>
    public void RemoveWhere(Func<TAsset, TCopy, bool> pick)
    {
        for (var i = _all.Count - 1; i >= 0; i--)
            if (_all[i].Asset.TryGetTarget(out var asset) && pick(asset, _all[i].Copy))
            {
                _copies.Remove(asset);
                _all[i].Copy.Dispose();
                _all.RemoveAt(i);
            }
    }

    public void ReleaseOrphans()
    {
        for (var i = _all.Count - 1; i >= 0; i--)
            if (!_all[i].Asset.TryGetTarget(out _))
            {
                _all[i].Copy.Dispose();
                _all.RemoveAt(i);
            }
    }
}
