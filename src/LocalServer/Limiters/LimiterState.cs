using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Limiters;

sealed record OwnedLimiter(ulong Uid, int RowId) : IOwned;

sealed record OwnedAttribute(ulong Uid, int RowId, int Level) : IOwned;

/// <summary>The player's limiters and the attribute tree that they share.</summary>
sealed class LimiterState
{
    public List<OwnedLimiter> Partners { get; set; } = [];
    public ulong BoundUid { get; set; }
    public List<OwnedAttribute> Attributes { get; set; } = [];

    /// <summary>Carried from one won battle into the next.</summary>
    public int VantorelEnergy { get; set; }
}
