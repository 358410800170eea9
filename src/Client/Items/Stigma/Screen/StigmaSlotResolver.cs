using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>
/// Moves the six sockets between their layouts: spread around the heroine on the wide board, drawn together beside the
/// comparison, or parked out of sight. Each layout is a set of six markers; a move jumps every socket to the markers of
/// the layout it leaves and eases it to those of the layout it enters.
/// </summary>
public sealed class StigmaSlotResolver : Script
{
    public float Duration = 0.5f;
    public float Dealy = 0.1f;
    public Crossword StayOverlap = new();
    public Crossword StayWideAngle = new();
    public Crossword Overlap = new();
    public Crossword BackOver = new();
    public Crossword WideAngle = new();

    /// <summary>The three Zedazar sockets, then the three Dovu sockets.</summary>
    public SceneObject[] Slots = [];
    public StigmaSlotDisplayer SlotDisplayer = null!;

    public void MoveInOverlap() => StayOverlap.MoveTo(Overlap, () => SlotDisplayer.UseSlotLine = false, null);

    public void MoveOutOverlap() => Overlap.MoveTo(StayOverlap, null, null);

    public void MoveInOverlapSubset(int[] indices) => StayOverlap.MoveToSubset(Overlap, indices);

    public void MoveInBackOver() => StayOverlap.MoveTo(BackOver, null, null);

    public void MoveInWideAngle() =>
        StayWideAngle.MoveTo(
            WideAngle,
            () =>
            {
                SlotDisplayer.UseSlotLine = false;
                SlotDisplayer.InitStigmaSlots();
            },
            () =>
            {
                SlotDisplayer.UseSlotLine = true;
                SlotDisplayer.ResetStigmSlots(null);
            }
        );

    public void MoveOutWideAngle() => WideAngle.MoveTo(StayWideAngle, () => SlotDisplayer.UseSlotLine = false, null);

    public void MoveOverlayToWideAngle() => Overlap.MoveTo(WideAngle, null, null);

    public void MoveWideAngleToOverlap() => WideAngle.MoveTo(Overlap, null, null);

    public void MoveToStayOverlay() => StayOverlap.Reset();

    public void MoveToStayWideAngle() => StayWideAngle.Reset();

    protected override void OnWake()
    {
        foreach (var crossword in (Crossword[])[Overlap, BackOver, WideAngle, StayOverlap, StayWideAngle])
            crossword.Init(this);
        StayOverlap.Reset();
    }

    /// <summary>One layout of the six sockets: a marker for each, in the sockets' order.</summary>
    public sealed class Crossword
    {
        public float m_Duration = 0.5f;
        public float m_Delay = 0.1f;
        SceneObject[] m_Targets = [];
        Tween? m_TweenSequence;

        /// <summary>Where the sockets stand in this layout.</summary>
        public SceneObject[] Destinations = [];

        /// <summary>The last move that ended here has finished, and none has left since.</summary>
        public bool Solved { get; set; }

        public SceneObject[] Targets
        {
            set => m_Targets = value;
        }

        public SceneObject DestnationNormalA => Destinations[0];
        public SceneObject DestnationNormalB => Destinations[1];
        public SceneObject DestnationNormalC => Destinations[2];
        public SceneObject DestnationDovuA => Destinations[3];
        public SceneObject DestnationDovuB => Destinations[4];
        public SceneObject DestnationDovuC => Destinations[5];

        bool IsMissing => m_Targets.Length == 0 || Destinations.Length == 0;

        public void Init(StigmaSlotResolver resolver)
        {
            m_Targets = resolver.Slots;
            m_Duration = resolver.Duration;
        }

        public void Reset()
        {
            if (IsMissing)
            {
                Debug.LogError("Stigma Slot Resolver's attributes is null. [on reset]");
                return;
            }
            for (var i = 0; i < m_Targets.Length; i++)
                ApplyToLocalPosition(m_Targets[i], Destinations[i]);
        }

        /// <summary>All sockets together, from this layout's markers to the other's.</summary>
        public void MoveTo(Crossword other, Action? onStart, Action? onComplete) =>
            MoveToTimeAbout(other, new float[m_Targets.Length], onStart, onComplete);

        /// <summary>As <see cref="MoveTo"/>, each socket after its own delay in seconds.</summary>
        public void MoveToTimeAbout(Crossword other, float[] delays, Action? onStart, Action? onComplete)
        {
            if (IsMissing)
            {
                Debug.LogError("Stigma Slot Resolver's attributes is null. [on moveto]");
                return;
            }
            m_TweenSequence?.Kill();
            // A socket still on its way elsewhere would pull against this move and stop half way.
            foreach (var target in m_Targets)
                Tween.KillAll(target);
            onStart?.Invoke();
            var sequence = Tween.Chain(m_Targets[0]);
            for (var i = 0; i < m_Targets.Length; i++)
            {
                ApplyToLocalPosition(m_Targets[i], Destinations[i]);
                sequence.Insert(delays[i], Glide(m_Targets[i], other.Destinations[i]));
            }
            m_TweenSequence = sequence.OnComplete(() =>
            {
                onComplete?.Invoke();
                (Solved, other.Solved) = (false, true);
            });
        }

        /// <summary>Only the listed sockets, one after another by this layout's delay.</summary>
        public void MoveToSubset(Crossword other, int[] indices)
        {
            if (IsMissing)
            {
                Debug.LogError("Stigma Slot Resolver's attributes is null. [on MoveToSubset]");
                return;
            }
            for (var k = 0; k < indices.Length; k++)
            {
                var index = indices[k];
                Tween.KillAll(m_Targets[index]);
                ApplyToLocalPosition(m_Targets[index], Destinations[index]);
                Glide(m_Targets[index], other.Destinations[index])
                    .Delayed(k * m_Delay)
                    .OnComplete(() => (Solved, other.Solved) = (false, true));
            }
        }

        public static void ApplyToLocalPosition(SceneObject target, SceneObject destination) =>
            target.LocalPosition = destination.LocalPosition;

        Tween Glide(SceneObject target, SceneObject destination) =>
            Tween.LocalMove(target, destination.LocalPosition, m_Duration).Eased(Ease.OutSine);
    }
}
