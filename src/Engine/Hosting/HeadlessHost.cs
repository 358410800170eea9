namespace Quillane.Engine;

/// <summary>Runs the engine on a virtual clock, as fast as the processor allows and never ahead of background work.</summary>
public sealed class HeadlessHost : IDisposable
{
    readonly string? _temporaryFolder;

    /// <summary>
    /// Without settings the host uses a fixed seed and a temporary data folder of its own, and keeps the addresses
    /// that it is asked to open in <see cref="OpenedAddresses"/>.
    /// </summary>
    public HeadlessHost(HostSettings? settings = null)
    {
        if (settings is null)
        {
            _temporaryFolder = Directory.CreateTempSubdirectory("quillane-").FullName;
            settings = new()
            {
                DataFolder = _temporaryFolder,
                Seed = 1,
                VirtualStartUtc = DateTime.UtcNow,
                OpenAddress = OpenedAddresses.Add,
                OpenFile = OpenedFiles.Add,
            };
        }
        Runtime.Start(settings);
    }

    public float FrameSeconds { get; set; } = 1f / 30;

    /// <summary>What the game has handed to the browser, in order.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>What the game has handed to the desktop's programs, in order.</summary>
    public List<string> OpenedFiles { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Background.WaitForAll();
            Runtime.Tick(FrameSeconds);
        }
    }

    public void Run(float realSeconds) => Step(Maths.CeilToInt(realSeconds / FrameSeconds - 1e-3f));

    /// <summary>Steps until the condition holds; false when the time ran out first.</summary>
    public bool RunUntil(Func<bool> condition, float realSeconds = 30)
    {
        var deadline = Clock.RealTime + realSeconds;
        while (!condition())
        {
            if (Clock.RealTime >= deadline)
                return false;
            Step();
        }
        return true;
    }

    public void Dispose()
    {
        Runtime.Quit();
        if (_temporaryFolder is not null)
            Directory.Delete(_temporaryFolder, recursive: true);
    }
}
