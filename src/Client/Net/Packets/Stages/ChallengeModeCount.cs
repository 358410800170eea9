using protocols;

namespace Quillane.Client.Net;

/// <summary>The plays that are left of one challenge mode.</summary>
public record struct ChallengeModeCount(BattleMode Mode, int CurrentCount, int MaxCount);
