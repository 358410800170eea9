using System.Globalization;

namespace Quillane.Client.UI;

/// <summary>A status icon on a unit's bars, with the turns it has left.</summary>
public class HUDIcon : Script
{
    public string SpriteName { get; set; } = "";

    public int CoolTime { get; set; }

    /// <summary>What the count label shows: nothing below 1.</summary>
    public string CountText => CoolTime >= 1 ? CoolTime.ToString(CultureInfo.InvariantCulture) : "";
}
