namespace Quillane.Engine.Skeletal;

/// <summary>
/// Draws a 2D skeleton. Its bones are objects under its own, so an animator moves them and effects can hang on them;
/// the pose is read when it is drawn, and so is never a frame late.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    const int BentRows = 14;

    List<SceneObject> _bones = [];
    List<string?> _shown = [];

    public SkeletonData Data { get; private set; } = null!;
    public Color Tint { get; set; } = Color.White;

    /// <summary>In the layout's order, each named after its bone.</summary>
    public IReadOnlyList<SceneObject> Bones => _bones;

    public SceneObject RootBone => _bones[0];

    /// <summary>Gives an object the skeleton's bones and a renderer for them.</summary>
    public static SkeletonRenderer AddTo(SceneObject owner, SkeletonData data)
    {
        var renderer = new SkeletonRenderer
        {
            Data = data,
            _shown = [.. data.Layout.Slots.Select(slot => slot.Initial)],
        };
        foreach (var bone in data.Layout.Bones)
        {
            var parent = bone.Parent is null ? -1 : renderer.IndexOfBone(bone.Parent);
            var joint = new SceneObject(bone.Name) { Layer = owner.Layer };
            joint.SetParent(parent < 0 ? owner : renderer._bones[parent]);
            joint.LocalPosition = RestOf(bone) - (parent < 0 ? default : RestOf(data.Layout.Bones[parent]));
            renderer._bones.Add(joint);
        }
        return owner.Add(renderer);
    }

    public SceneObject? FindBone(string name) => _bones.Find(bone => bone.Name == name);

    public string? AttachmentOf(string slot) => IndexOfSlot(slot) is >= 0 and var index ? _shown[index] : null;

    /// <summary>Shows an attachment, or none for null. False, and no change, when the skeleton has no such thing.</summary>
    public bool SetAttachment(string slot, string? attachment)
    {
        var index = IndexOfSlot(slot);
        if (index < 0 || attachment is not null && Find(Data.Layout.Slots[index], attachment) is null)
            return false;
        _shown[index] = attachment;
        return true;
    }

    /// <summary>Where a point of a slot, given at rest, now lies in the world.</summary>
    public Vector3 PointToWorld(string slot, Vector2 point) => SkinOf(Data.Layout.Slots[IndexOfSlot(slot)]).Move(point);

    protected internal override void Draw(DrawList list)
    {
        list.Transform = Matrix4x4.Identity;
        for (var i = 0; i < _shown.Count; i++)
            if (Find(Data.Layout.Slots[i], _shown[i]) is { } attachment)
                Draw(list, SkinOf(Data.Layout.Slots[i]), attachment);
    }

    void Draw(DrawList list, Skin skin, AttachmentData attachment)
    {
        var texture = Data.Atlas.Texture;
        var sprite = Data.Atlas.Find(attachment.Sprite)!;
        var rows = skin.Bend is null ? 1 : BentRows;
        Span<Vertex> corners = stackalloc Vertex[4 * rows];
        for (var row = 0; row < rows; row++)
        {
            float top = (float)row / rows,
                bottom = (row + 1f) / rows;
            corners[4 * row] = Corner(0, bottom);
            corners[4 * row + 1] = Corner(0, top);
            corners[4 * row + 2] = Corner(1, top);
            corners[4 * row + 3] = Corner(1, bottom);
        }
        list.Quads(texture, corners, SharedMaterial);

        Vertex Corner(float across, float down) =>
            new(
                skin.Move(new(attachment.Left + attachment.Width * across, attachment.Top - attachment.Height * down)),
                new Vector2(sprite.X + sprite.Width * across, sprite.Y + sprite.Height * down) / texture.Size,
                Tint
            );
    }

    Skin SkinOf(SlotData slot) => new(MotionOf(slot.Bone), MotionOf(slot.Bend?.Bone ?? slot.Bone), slot.Bend);

    Matrix4x4 MotionOf(string bone)
    {
        var index = IndexOfBone(bone);
        return Matrix4x4.CreateTranslation(-RestOf(Data.Layout.Bones[index])) * _bones[index].WorldMatrix;
    }

    int IndexOfBone(string name) => IndexOf(Data.Layout.Bones, static bone => bone.Name, name);

    int IndexOfSlot(string name) => IndexOf(Data.Layout.Slots, static slot => slot.Name, name);

    static AttachmentData? Find(SlotData slot, string? name) =>
        IndexOf(slot.Attachments, static one => one.Name, name) is >= 0 and var index ? slot.Attachments[index] : null;

    /// <summary>A search that captures nothing, because it runs for every slot of every frame.</summary>
    static int IndexOf<T>(T[] items, Func<T, string> nameOf, string? name)
    {
        for (var i = 0; i < items.Length; i++)
            if (nameOf(items[i]) == name)
                return i;
        return -1;
    }

    static Vector3 RestOf(BoneData bone) => new(bone.X, bone.Y, 0);

    readonly record struct Skin(Matrix4x4 Near, Matrix4x4 Far, Bend? Bend)
    {
        public Vector3 Move(Vector2 point)
        {
            var rest = new Vector3(point, 0);
            var t = Bend is null ? 0 : Math.Clamp((point.Y - Bend.From) / (Bend.To - Bend.From), 0, 1);
            return Vector3.Lerp(Vector3.Transform(rest, Near), Vector3.Transform(rest, Far), t * t * (3 - 2 * t));
        }
    }
}
