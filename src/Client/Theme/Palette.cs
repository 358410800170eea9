namespace Quillane.Client.Theme;

/// <summary>The colours of the interface, by what they mean.</summary>
public static class Palette
{
    public static readonly Color Ground = Color.Hex(0x0E1428);
    public static readonly Color Surface = Color.Hex(0x1B2550);
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.Hex(0xAEBDE3);

    /// <summary>Text on a light or gold ground.</summary>
    public static readonly Color Ink = Color.Hex(0x1E1608);

    /// <summary>What is selected.</summary>
    public static readonly Color Accent = Color.Hex(0x38D6FF);

    /// <summary>The one main action, and rewards.</summary>
    public static readonly Color Gold = Color.Hex(0xFFC83D);
    public static readonly Color Warning = Color.Hex(0xFF5D73);
    public static readonly Color Good = Color.Hex(0x5BE8A0);
    public static readonly Color Rare = Color.Hex(0xB98CFF);
    public static readonly Color Love = Color.Hex(0xFF8FC7);

    /// <summary>Over what is covered or out of reach.</summary>
    public static readonly Color Shade = Color.Hex(0x040714, 0.74f);

    /// <summary>The frame colour of a grade, from 1 upwards.</summary>
    public static Color OfGrade(int grade) =>
        grade switch
        {
            <= 1 => Muted,
            2 => Good,
            3 => Accent,
            4 => Rare,
            5 => Gold,
            _ => Warning,
        };
}
