namespace Quillane.Client.Figures;

/// <summary>The attachment points that every figure has.</summary>
public static class FigureLinks
{
    public const string Head = "link_head";
    public const string LeftArm = "link_left_arm";
    public const string RightArm = "link_right_arm";
    public const string Back = "link_back";
    public const string Front = "link_front";
    public const string LeftCalf = "link_left_calf";
    public const string RightCalf = "link_right_calf";

    /// <summary>The weapon's point or muzzle; a Dovu's mouth or core.</summary>
    public const string Weapon = "link_weapon";

    /// <summary>Between the feet. Clips do not move it.</summary>
    public const string Standard = "link_standard";

    /// <summary>Just over the head, for bars and bubbles. Clips do not move it.</summary>
    public const string Overhead = "link_overhead";
}
