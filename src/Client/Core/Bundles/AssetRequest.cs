namespace AssetBundles;

/// <summary>A load that ends in the next frame; a routine can yield it.</summary>
public sealed class AssetRequest<T>(Func<T?> load) : IPending
    where T : class
{
    readonly int m_AskedInFrame = Clock.Frame;
    readonly Lazy<T?> m_Asset = new(load);

    public bool IsDone => Clock.Frame > m_AskedInFrame;
    public float Progress => IsDone ? 1 : 0;
    public T? Asset => m_Asset.Value;
}
