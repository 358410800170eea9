using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

/// <summary>
/// The bars over a unit: its level, property, name and job, hit points with the shield over them, costume
/// durability, status icons and the costume-crush marks.
/// </summary>
public partial class HUDDisplayer : UnitOverlay, IBattleHUD
{
    /// <summary>Seconds of game time between two queued displays.</summary>
    public const float ActionInterval = 0.2f;

    public Color m_BestAttributeColor = Color.White;

    /// <summary>Seconds for a bar to fill when the display is switched on.</summary>
    public float m_ChargeTime = 2.0f;

    readonly List<Action> m_Actions = [];
    Routine? m_DelayAction;
    Zedazar? m_Zedazar;

    protected override float Lift => 24;

    /// <summary>The name of a status icon's count of turns left.</summary>
    public const string TurnCountName = "TurnCount";

    public virtual Zedazar? Zedazar
    {
        get => m_Zedazar;
        set
        {
            m_Zedazar = Owner = value;
            if (value is null)
                return;
            m_Name.Text = Zedazar.FindName(value.Id);
            m_BossName.Text = m_Name.Text;
            m_HpProgressBar?.Fill?.Color = value.IsBlueTeam ? Palette.Good : Palette.Warning;
            m_CostumeProgressBar.Object.ApplyActive(value.HasCostume);
            if (value.Id.FindCharacterData() is { } row)
            {
                for (int i = 0; i < m_Jobs.Length; i++)
                    m_Jobs[i].ApplyActive(row.Job == i + 1);
            }
            HpValue = value.HpRatio;
            DurabilityValue = value.DurabilityRatio;
        }
    }

    public ZedazarProperty Property
    {
        set
        {
            var row = m_Zedazar?.Id.FindCharacterData();
            for (int i = 0; i < m_AttributeMarbles.Length; i++)
            {
                bool shown = (int)value == i + 1;
                m_AttributeMarbles[i].ApplyActive(shown);
                if (shown)
                    m_AttributeMarbleIcons[i].Color = row is { Best: 1 } ? m_BestAttributeColor : Color.White;
            }
        }
    }

    public virtual float HpValue
    {
        set
        {
            if (m_HpProgressBar is null)
                Debug.Log("HUDDisplayer: Hp Progressbar is null.");
            else
                m_HpProgressBar.Value = value;
        }
    }

    public virtual float ShieldValue
    {
        set
        {
            if (m_ShieldProgressBar is null)
            {
                Debug.Log("HUDDisplayer: Shield Progressbar is null.");
                return;
            }
            m_ShieldProgressBar.Value = value;
            m_ShieldProgressBar.Object.ApplyActive(value > 0);
        }
    }

    public virtual float DurabilityValue
    {
        set
        {
            if (m_CostumeProgressBar is null)
                Debug.Log("HUDDisplayer: Costume Hp Progressbar is null.");
            else
                m_CostumeProgressBar.Value = value;
        }
    }

    public virtual int Level
    {
        set
        {
            if (m_LevelText is null)
                Debug.Log("HUDDisplayer: Level Text is null.");
            else
                m_LevelText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Two looks, the normal and the boss one; any other number of them changes nothing.</summary>
    public virtual bool EnemyBoss
    {
        set
        {
            if (m_Groups.Length != 2)
                return;
            m_Groups[0].ApplyActive(!value);
            m_Groups[1].ApplyActive(value);
        }
    }

    public void ShowCostumeCrushIcon(string iconName)
    {
        if (m_CustumeCrushIcon is null)
        {
            Debug.Log("HUDDisplayer: Costume Crush Icon is null.");
            return;
        }
        m_CustumeCrushIcon.Object.Active = true;
        m_CustumeCrushIcon.SpriteName = iconName;
    }

    public void ShowCostumeCrushFail()
    {
        if (m_CustumeCrushFail is null)
        {
            Debug.Log("HUDDisplayer: Costume Crush Fail Posting is null.");
            return;
        }
        m_CustumeCrushFail.Active = true;
        m_CustumeCrushFail.ResetTweenAndPlay();
    }

    /// <summary>
    /// A plate that comes back takes its place at once, and so do the plates beside it, which may now stand
    /// otherwise, and the status texts around them: what is shown in the same moment, such as the status texts of a
    /// wave's first effects, must not stand where the plates stood before, not even for a frame.
    /// </summary>
    public void Show()
    {
        Object.Active = Owner.IsNotNull() && Owner.IsAlive;
        Rearrange();
    }

    void Rearrange()
    {
        if (!Object.ActiveInTree || Object.Parent is not { } space)
            return;
        // The plates are placed for this moment, which may come before the units have moved in this frame: no plate
        // keeps an arrangement worked out before it, or lends this one to a later moment.
        s_spreadRound++;
        var siblings = space.Children;
        for (int i = 0; i < siblings.Count; i++)
            if (siblings[i].ActiveInTree && siblings[i].Get<HUDDisplayer>() is { } plate)
                plate.Place();
        s_spreadRound++;
        // Status texts shown while the plates were away move clear of them as well.
        for (int i = 0; i < siblings.Count; i++)
            if (siblings[i].ActiveInTree && siblings[i].Get<DamageTextDisplayer>() is { } words)
                words.Place();
    }

    /// <summary>Stands over its unit, clear of the plates beside it.</summary>
    protected virtual void Place()
    {
        base.OnLateFrame();
        SpreadFromNeighbours();
    }

    public void Hide() => Object.Active = false;

    /// <summary>A status icon in the row under the bars, named after the effect's id; none without the template.</summary>
    public HUDIcon? CreateHUDIcon(int id, string name, int cooltime)
    {
        if (BuffIconTemplate is null)
            return null;
        var copy = BuffIconTemplate.Copy(m_AbnormalGrid);
        copy.Name = string.Format(CultureInfo.InvariantCulture, "{0}", id);
        copy.Active = true;
        var hud = copy.Get<HUDIcon>()!;
        hud.SpriteName = name;
        hud.CoolTime = cooltime;
        // The first icon of the row makes the plate taller, and what stands over it must know that now.
        Widget.Of(Object)?.LayoutNow();
        Rearrange();
        return hud;
    }

    public void UpdateHUDIcon(HUDIcon icon, string name, int cooltime)
    {
        icon.SpriteName = name;
        icon.CoolTime = cooltime;
    }

    /// <summary>Only an icon of this display's own row leaves it.</summary>
    public void DestroyHUDIcon(HUDIcon icon)
    {
        if (icon.Exists() && icon.Object.Parent == m_AbnormalGrid)
            icon.Object.SetParent(null);
    }

    public void CachingActions(Action func)
    {
        if (func is not null)
            m_Actions.Add(func);
    }

    /// <summary>
    /// Plays the queued displays one after another, a short moment apart, so that the numbers of a turn's effects
    /// do not cover each other. A new start drops the rest of the wait and plays the next one at once. A hidden
    /// display can run no routine: it plays them all at once, so that none is left over for a later wave.
    /// </summary>
    public void PlayCachedActions()
    {
        m_DelayAction?.Stop();
        m_DelayAction = null;
        if (!Object.ActiveInTree)
        {
            while (m_Actions.Count > 0)
            {
                var action = m_Actions[0];
                m_Actions.RemoveAt(0);
                action();
            }
            return;
        }
        m_DelayAction = StartRoutine(PlayActions());
    }

    IEnumerator PlayActions()
    {
        while (m_Actions.Count > 0)
        {
            var action = m_Actions[0];
            m_Actions.RemoveAt(0);
            action();
            yield return Wait.Seconds(ActionInterval);
        }
        m_DelayAction = null;
    }

    /// <summary>Fills a bar from empty to its value over the charge time.</summary>
    public IEnumerator ChargeProgress(ProgressBar bar)
    {
        float target = bar.Value;
        bar.Value = 0;
        float elapsed = 0;
        while (bar.Value < target)
        {
            bar.Value = target * Math.Clamp(elapsed / m_ChargeTime, 0, 1);
            elapsed += Clock.Delta;
            yield return null;
        }
        bar.Value = target;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_HpProgressBar is { Value: > 0 } hp)
            StartRoutine(ChargeProgress(hp));
        if (m_CostumeProgressBar is { Value: > 0 } costume)
            StartRoutine(ChargeProgress(costume));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        BuffIconTemplate.Deactivate();
        EnemyBoss = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_CustumeCrushIcon?.Object.Deactivate();
        m_CustumeCrushFail.Deactivate();
    }

    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnLateFrame()
    {
        Place();
        if (Owner is { IsDead: true })
            Object.Active = false;
        else if (Get<Widget>() is { } widget)
            widget.Alpha = IsStandingAside ? 0 : 1;
    }

    /// <summary>
    /// The acting unit's bars would cover its opponent's, and a boss whose bar stands at the top of the screen shows
    /// its values there.
    /// </summary>
    bool IsStandingAside => Owner is { Turn: true } || IsOnBossBar;

    bool IsOnBossBar
    {
        get
        {
            if (Owner?.BattleHUD is not MultiHUDDisplayer multi)
                return false;
            var huds = multi.Huds;
            for (int i = 0; i < huds.Count; i++)
                if (huds[i] != this && huds[i] is HUDDisplayer { Object.ActiveInTree: true })
                    return true;
            return false;
        }
    }

    /// <summary>The top of the plate as it stands now, in its parent's space; false while it is not shown.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryGetPlateTop(out float top)
    {
        top = 0;
        if (!Object.ActiveInTree || IsStandingAside)
            return false;
        top = Object.LocalPosition.Y + PlateSize.Y / 2;
        return true;
    }

    /// <summary>The plate's middle and footprint as it stands now, in its parent's space; false while it is not shown.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryGetPlate(out Vector2 center, out Vector2 size)
    {
        center = size = default;
        if (!Object.ActiveInTree || IsStandingAside)
            return false;
        center = new Vector2(Object.LocalPosition.X, Object.LocalPosition.Y);
        size = PlateSize;
        return true;
    }

    /// <summary>
    /// The advantage mark over the plate, while it shows, in its parent's space; the words and numbers over the
    /// units keep clear of it as of the plate.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryGetMark(out Vector2 center, out Vector2 size)
    {
        center = size = default;
        if (
            PropertyIndicator?.Indicator is not { ActiveInTree: true } mark
            || IsStandingAside
            || Object.Parent is not { } space
        )
            return false;
        var rect = ToLocal(Widget.Of(space), Widget.Of(mark).ScreenRect);
        (center, size) = (rect.Center, rect.Size);
        return true;
    }

    /// <summary>The plate's footprint: the look that is shown, normal or boss.</summary>
    Vector2 PlateSize
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            SceneObject? shown = m_Groups.Length > 0 ? m_Groups[0] : null;
            for (int i = 0; i < m_Groups.Length; i++)
                if (m_Groups[i].Active)
                {
                    shown = m_Groups[i];
                    break;
                }
            return shown is null ? Vector2.Zero : Widget.Of(shown).Rect.Size;
        }
    }

    /// <summary>
    /// Units that stand close would lay their plates over each other. Every plate of the same space takes part: the
    /// lowest on screen keeps its place, and each one above it that would touch a placed plate rises just over it.
    /// Plates only ever move up, so each stays over its own unit, except at the edges of the screen and under its
    /// captions, which they never cross. Every plate works out the same arrangement.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void SpreadFromNeighbours()
    {
        if (m_spreadRound == SpreadRound)
        {
            Object.LocalPosition = m_spreadTo;
            return;
        }
        if (Object.Parent is not { } space || !TryAnchor(out _))
            return;
        var bounds = PlateBounds(space);
        var obstacle = PlateObstacle(space);
        var (plates, owners, lifts) = (s_plates, s_owners, s_lifts);
        plates.Clear();
        owners.Clear();
        lifts.Clear();
        var siblings = space.Children;
        for (int i = 0; i < siblings.Count; i++)
        {
            if (!siblings[i].Active || siblings[i].Get<HUDDisplayer>() is not { } other)
                continue;
            // A fallen unit's plate is gone; one that stands aside is faded out.
            if (other != this && (other.Owner is not { IsAlive: true } || other.IsStandingAside))
                continue;
            if (other.TryAnchor(out var anchor))
            {
                var (size, lift) = other.Footprint;
                var at = anchor + new Vector2(0, lift);
                if (bounds is { } area)
                {
                    at = PlateSpacing.Inside(at, size, area);
                    if (obstacle is { } column)
                        at = PlateSpacing.Beside(at, size, column, area);
                }
                plates.Add((at, size, i));
                owners.Add(other);
                lifts.Add(lift);
            }
        }
        int own = owners.IndexOf(this);
        if (own < 0)
        {
            owners.Clear();
            return;
        }
        Span<Vector2> placed = plates.Count <= 64 ? stackalloc Vector2[plates.Count] : new Vector2[plates.Count];
        PlateSpacing.Spread(CollectionsMarshal.AsSpan(plates), placed);
        // A plate that is shown works out what every other shown plate of the space would: they take their places
        // from it. One that stands aside counts itself among them, and keeps its arrangement to itself.
        bool shared = Owner is { IsAlive: true } && !IsStandingAside;
        for (int k = 0; k < owners.Count; k++)
            if (shared || k == own)
                (owners[k].m_spreadRound, owners[k].m_spreadTo) = (
                    SpreadRound,
                    new Vector3(placed[k].X, placed[k].Y - lifts[k], 0)
                );
        // The lists are shared, and must not keep a finished battle's plates.
        owners.Clear();
        Object.LocalPosition = m_spreadTo;
    }

    /// <summary>
    /// Counts the moments for which plates are arranged: each frame is one, and so is each rearrangement. Within one,
    /// every plate of a space would work out the same places.
    /// </summary>
    static int SpreadRound
    {
        get
        {
            if (s_spreadFrame != Clock.Frame)
                (s_spreadFrame, s_spreadRound) = (Clock.Frame, s_spreadRound + 1);
            return s_spreadRound;
        }
    }

    /// <summary>
    /// What the plate keeps clear of its neighbours: the plate, and the advantage mark over it while that shows. The
    /// lift is how far the footprint's middle stands over the plate's.
    /// </summary>
    (Vector2 Size, float Lift) Footprint
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get
        {
            var plate = PlateSize;
            if (PropertyIndicator?.Indicator is not { Active: true })
                return (plate, 0);
            float headroom = MarkRise + MarkBob;
            return (new Vector2(MathF.Max(plate.X, MarkSize), plate.Y + headroom), headroom / 2);
        }
    }

    // Every plate lays them out in every frame, one after another on the game's thread.
    static readonly List<(Vector2 Anchor, Vector2 Size, int Order)> s_plates = [];
    static readonly List<HUDDisplayer> s_owners = [];
    static readonly List<float> s_lifts = [];
    static int s_spreadFrame;
    static int s_spreadRound;

    static HUDDisplayer() =>
        Runtime.Defaults(() =>
        {
            s_plates.Clear();
            s_owners.Clear();
            s_lifts.Clear();
            s_spreadFrame = -1;
            s_spreadRound = 0;
        });

    // The place that the arrangement of this moment gives the plate, once a plate of its space has worked it out.
    [NotCopied]
    int m_spreadRound = -1;

    [NotCopied]
    Vector3 m_spreadTo;

    /// <summary>The battle screen's controls along the side, which plates keep clear of, in the space's own units.</summary>
    public static Rect? PlateObstacle(SceneObject space) =>
        Widget.Of(space) is { } widget && BattleUI.UserScreen.Instance?.PlateObstacle is { } screen
            ? ToLocal(widget, screen)
            : null;

    static Rect ToLocal(Widget widget, Rect screen)
    {
        var (min, max) = widget.CornersFromScreen(screen);
        return Rect.FromCorners(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>Where plates may stand, in the space's own units: the battle screen's plate area, or the whole space.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Rect? PlateBounds(SceneObject space)
    {
        if (Widget.Of(space) is not { } widget)
            return null;
        return ToLocal(widget, BattleUI.UserScreen.Instance?.PlateArea ?? widget.ScreenRect);
    }
}
