namespace Quillane.Engine.Skeletal;

/// <summary>A 2D figure at rest, in design units from its origin with y up.</summary>
/// <param name="Bones">Parents before their children; the first is the root.</param>
/// <param name="Slots">From back to front.</param>
public sealed record SkeletonLayout(BoneData[] Bones, SlotData[] Slots);

/// <param name="Parent">Null for the root.</param>
public sealed record BoneData(string Name, string? Parent, float X, float Y);

/// <summary>A place in the drawing order that shows one of its attachments, or none.</summary>
/// <param name="Initial">The attachment shown at first; null for none.</param>
public sealed record SlotData(
    string Name,
    string Bone,
    string? Initial,
    AttachmentData[] Attachments,
    Bend? Bend = null
);

/// <summary>A sprite of the skeleton's atlas, and the rectangle that it covers at rest.</summary>
public sealed record AttachmentData(string Name, string Sprite, float Left, float Top, float Width, float Height);

/// <summary>Makes a slot follow its own bone above one height and another bone below a second, so that hair and cloth bend.</summary>
public sealed record Bend(string Bone, float From, float To);
