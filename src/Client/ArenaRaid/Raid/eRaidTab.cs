namespace Quillane.Client.ArenaRaid;

/// <summary>The tabs of raid mode; <see cref="Last"/> is their number.</summary>
public enum eRaidTab
{
    Simulation = 0,
    DovuCrash = 1,
    Shop = 2,
    Last = 3,
}
