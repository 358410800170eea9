namespace Quillane.Client.ArenaRaid;

/// <summary>The tabs of the arena screen; its tab buttons are named after these members.</summary>
public enum ePVPUIState
{
    Battle = 0,
    Defense = 1,
    Rank = 2,
    Reward = 3,
    Shop = 4,
    Last = 5,
}
