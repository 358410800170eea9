namespace Quillane.Engine;

/// <summary>What a host tells the engine when it starts it.</summary>
public sealed record HostSettings
{
    /// <summary>Where settings, downloads and caches are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Null seeds from the system.</summary>
    public int? Seed { get; init; }

    /// <summary>The moment at which a virtual calendar starts; null follows the system clock.</summary>
    public DateTime? VirtualStartUtc { get; init; }

    /// <summary>Shows an address that has passed the engine's check; null opens nothing.</summary>
    public Action<Uri>? OpenAddress { get; init; }

    /// <summary>Opens an existing file with the desktop's program for its kind; null opens nothing.</summary>
    public Action<string>? OpenFile { get; init; }
}
