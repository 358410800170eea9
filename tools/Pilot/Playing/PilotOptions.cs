namespace Quillane.Pilot;

/// <summary>How a journey is played.</summary>
sealed record PilotOptions(string DataFolder, string ShotsFolder, int Seed, bool Window, bool RealTime, bool PrintsLog);
