namespace Quillane.Pilot;

/// <summary>Why a journey cannot go on.</summary>
sealed class JourneyException(string message) : Exception(message);
