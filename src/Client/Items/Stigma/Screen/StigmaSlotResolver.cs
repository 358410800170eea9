namespace Quillane.Client.Items;

/// <summary>
/// Moves the six sockets between their layouts: full size around the heroine on the wide board, drawn in beside the
/// comparison, where the row in front stands out.
/// </summary>
public sealed class StigmaSlotResolver : Script
{
    const float OverlapScale = 0.86f;

    public float Duration = 0.5f;
    public float Dealy = 0.1f;
    public SceneObject[] Slots = [];
    public StigmaSlotDisplayer SlotDisplayer = null!;

    public bool InOverlap { get; private set; }
    public bool InWideAngle { get; private set; }

    public void MoveInWideAngle()
    {
        (InWideAngle, InOverlap) = (true, false);
        foreach (var slot in Slots)
            ScaleTo(slot, 1);
        SlotDisplayer.UseSlotLine = true;
    }

    public void MoveOutWideAngle()
    {
        InWideAngle = false;
        SlotDisplayer.UseSlotLine = false;
    }

    public void MoveInOverlap()
    {
        (InOverlap, InWideAngle) = (true, false);
        SlotDisplayer.UseSlotLine = false;
        MoveInOverlapSubset(SlotDisplayer.InFrontOfZedazarSlots ? [0, 1, 2] : [3, 4, 5]);
    }

    public void MoveOutOverlap()
    {
        InOverlap = false;
        foreach (var slot in Slots)
            ScaleTo(slot, 1);
    }

    /// <summary>The sockets of these indices come to the front; the others draw back.</summary>
    public void MoveInOverlapSubset(int[] front)
    {
        if (!InOverlap)
            return;
        for (var i = 0; i < Slots.Length; i++)
            ScaleTo(Slots[i], front.Contains(i) ? 1 : OverlapScale);
    }

    void ScaleTo(SceneObject slot, float scale) => ScaleTween.Begin(slot, Duration * 0.5f, new(scale, scale, 1));
}
