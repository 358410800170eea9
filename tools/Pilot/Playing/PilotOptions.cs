namespace Quillane.Pilot;

/// <summary>How a journey is played.</summary>
/// <param name="Inspects">
/// Whether the screen is looked over every few frames for what a player must never see. A benchmark that times the
/// game turns it off, since the look is Pilot's own work and not the game's.
/// </param>
sealed record PilotOptions(
    string DataFolder,
    string ShotsFolder,
    int Seed,
    bool Window,
    bool RealTime,
    bool PrintsLog,
    bool Inspects = true
);
