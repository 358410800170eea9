using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

/// <summary>
/// The numbers that rise over a unit: damage, critical, extra and property damage, costume damage, healing and a
/// status text. Each kind has its template and a pool of texts made from it, and each number in flight keeps a height
/// of its own, so that numbers shown close together do not cover each other at any moment of their rise.
/// </summary>
public partial class DamageTextDisplayer : UnitOverlay, IBattleDamageText
{
    /// <summary>Seconds that a number rises before it goes back to its pool.</summary>
    public const float RiseSeconds = 0.9f;

    /// <summary>Screen units that a number rises.</summary>
    public const float RiseHeight = 34;

    /// <summary>Screen units kept between the middles of two numbers in flight, a number popping in included.</summary>
    public const float LaneHeight = 72;

    /// <summary>How many texts a pool makes at a time.</summary>
    public int m_PoolCount = 5;

    int m_DamageTextDepth;
    SceneObjectPool<HUDText> m_DamageTextPool = null!;
    SceneObjectPool<HUDText> m_RecoverTextPool = null!;
    SceneObjectPool<HUDText> m_RavageTextPool = null!;
    SceneObjectPool<HUDText> m_ExtraDamageTextPool = null!;
    SceneObjectPool<HUDText> m_CriticalDamageTextPool = null!;
    SceneObjectPool<HUDText> m_PropertyDamageTextPool = null!;

    // Where each number in flight started its rise.
    readonly Dictionary<HUDText, Vector3> m_Starts = [];

    // Where each kind's template stands in the display before any number moves it: the template is one of its
    // kind's texts, so its own position rises with every number that it shows.
    readonly Dictionary<HUDText, Vector3> m_Homes = [];
    UnitOverlay? m_BillboardCamera;

    // How far from the unit's place, as the camera shows it, the numbers in flight rise; none while no number is.
    Vector2? m_Held;

    protected override float Lift => 44;

    /// <summary>The draw depth of the newest number; it falls back as numbers return.</summary>
    public int DamageTextDepth => m_DamageTextDepth;

    public UnitOverlay? BillboardCamera => m_BillboardCamera;

    public void Display(int value, bool isCritical)
    {
        if (isCritical)
            Critical = -value;
        else
            Damage = -value;
    }

    public int Heal
    {
        set => Rise(m_RecoverText, m_RecoverTextPool, value, OnHideRecoverText, "HUDDisplayer: Recover Text is null.");
    }

    public int Damage
    {
        set => Rise(m_DamageText, m_DamageTextPool, value, OnHideDamageText, "HUDDisplayer: Damage Text is null.");
    }

    public int Ravage
    {
        set => Rise(m_RavageText, m_RavageTextPool, value, OnHideRavageText, "HUDDisplayer: Ravage Text is null.");
    }

    public int ExtraDamage
    {
        set =>
            Rise(
                m_ExtraDamageText,
                m_ExtraDamageTextPool,
                value,
                OnHideExtraDamageText,
                "HUDDisplayer: Extra Damage Text is null."
            );
    }

    public int PropertyDamage
    {
        set =>
            Rise(
                m_PropertyDamageText,
                m_PropertyDamageTextPool,
                value,
                OnHidePropertyDamageText,
                "HUDDisplayer: Damage Text is null."
            );
    }

    public int Critical
    {
        set =>
            Rise(
                m_CriticalDamageText,
                m_CriticalDamageTextPool,
                value,
                OnHideCriticalText,
                "HUDDisplayer: Critical Damage Text is null."
            );
    }

    /// <summary>A status effect's name with its icon; a second one replaces the first and starts it again.</summary>
    public void ShowAbnormalText(string name, string iconName)
    {
        m_AbnormalLabel?.Text = string.Format(CultureInfo.InvariantCulture, "{0}", name);
        m_AbnormalSprite?.SpriteName = string.Format(CultureInfo.InvariantCulture, "{0}", iconName);
        m_AbnormalSprite?.Object.ApplyActive(iconName.IsValidText());
        if (m_AbnormalText is { } text)
        {
            text.Active = true;
            // Its footprint keeps it clear of the plates, so it must fit the new words now.
            Widget.Of(text).LayoutNow();
            text.ResetTweenAndPlay();
            Tween.KillAll(text);
            Tween.After(RiseSeconds * 1.4f, () => OnHideAbnormalText(text), text);
        }
        m_BillboardCamera?.LinkPlayer = false;
        // A wave's first effects announce themselves after this frame's placing: placed now, they never show
        // over the plates, not even for a frame.
        if (Object.ActiveInTree)
            Place();
    }

    public void OnHideRecoverText(HUDText? text) => Return(text, m_RecoverTextPool);

    public void OnHideDamageText(HUDText? text) => Return(text, m_DamageTextPool);

    public void OnHideRavageText(HUDText? text) => Return(text, m_RavageTextPool);

    public void OnHideCriticalText(HUDText? text) => Return(text, m_CriticalDamageTextPool);

    public void OnHidePropertyDamageText(HUDText? text) => Return(text, m_PropertyDamageTextPool);

    public void OnHideExtraDamageText(HUDText? text) => Return(text, m_ExtraDamageTextPool);

    public void OnHideAbnormalText(SceneObject? text) => text.Deactivate();

    /// <summary>Every pool starts with a batch of copies and the template itself.</summary>
    public void InitPool()
    {
        m_DamageTextPool = MakePool(m_DamageText);
        m_RecoverTextPool = MakePool(m_RecoverText);
        m_RavageTextPool = MakePool(m_RavageText);
        m_ExtraDamageTextPool = MakePool(m_ExtraDamageText);
        m_CriticalDamageTextPool = MakePool(m_CriticalDamageText);
        m_PropertyDamageTextPool = MakePool(m_PropertyDamageText);
    }

    SceneObjectPool<HUDText> MakePool(HUDText template)
    {
        m_Homes[template] = template.Object.LocalPosition;
        var pool = new SceneObjectPool<HUDText>(
            m_PoolCount,
            () => CloneObject(template.Object, template.Object.Parent).Get<HUDText>()!
        );
        pool.Push(template);
        return pool;
    }

    /// <summary>A switched-off copy of the source under the parent, where the source stands.</summary>
    public static SceneObject CloneObject(SceneObject source, SceneObject? parent)
    {
        var copy = source.Copy(parent);
        copy.Active = false;
        copy.LocalPosition = source.LocalPosition;
        copy.LocalRotation = source.LocalRotation;
        copy.LocalScale = source.LocalScale;
        return copy;
    }

    void Rise(HUDText? template, SceneObjectPool<HUDText> pool, int value, Action<HUDText> onHide, string missing)
    {
        if (template is null)
            Debug.Log(missing);
        else
        {
            var text = pool.Pop();
            m_DamageTextDepth++;
            text.Depth = m_DamageTextDepth;
            text.Value = value;
            var start = FreeStart(text, m_Homes.GetValueOrDefault(template, template.Object.LocalPosition));
            m_Starts[text] = start;
            text.Object.LocalPosition = start;
            text.Show();
            Animate(text, start, onHide);
        }
        m_BillboardCamera?.LinkPlayer = false;
    }

    /// <summary>Screen units that a number may stand aside from its kind's home, to keep clear of the units beside it.</summary>
    public const float MostAside = 60;

    /// <summary>
    /// Screen units that a number may stand aside when the stack over its unit has no room left under the top of the
    /// screen: it then rises beside the numbers in flight instead of over them.
    /// </summary>
    public const float MostSpill = 240;

    /// <summary>Screen units between the places tried aside, nearest first.</summary>
    const float AsideStep = 12;

    /// <summary>Screen units kept between two numbers side by side, which covers the lean of a number up a stack.</summary>
    const float SideGap = 16;

    /// <summary>How much larger a number pops in than it settles.</summary>
    const float PopScale = 1.35f;

    /// <summary>
    /// Where a new number starts: as low over its kind's home as it may, and near it, so that for the whole of its rise
    /// it stays a lane clear of every number in flight over this unit, and clear of the numbers of the units beside it
    /// and of their plates; every other number up the stack leans aside. When the stack would reach the top of the
    /// screen, the number rises beside it instead, where there is room.
    /// </summary>
    /// <remarks>
    /// All numbers rise alike and slow down as they go, so a later number gains on those above it and falls behind
    /// those under it: it may start under one that started at least a lane higher, or over one a lane above where
    /// that one is now.
    /// </remarks>
    Vector3 FreeStart(HUDText text, Vector3 home)
    {
        var widget = Widget.Of(text.Object);
        widget.LayoutNow();
        var size = widget.Rect.Size;
        var obstacles = s_obstacles;
        obstacles.Clear();
        foreach (var (other, from) in m_Starts)
            obstacles.Add(
                new(
                    other.Object.LocalPosition.X,
                    Widget.Of(other.Object).Rect.Width / 2 + SideGap,
                    from.Y - LaneHeight,
                    other.Object.LocalPosition.Y + LaneHeight,
                    Own: true
                )
            );
        var space = Object.Parent;
        Rect? bounds = null;
        if (space is not null)
        {
            CollectNeighbours(space, size, obstacles);
            bounds = HUDDisplayer.PlateBounds(space);
        }

        var best = Lowest(home, size, bounds, MostAside, stacked: true, float.PositiveInfinity, obstacles);
        if (bounds is { } room)
        {
            float ceiling = room.MaxY - TopClearance - Object.LocalPosition.Y - RiseHeight - size.Y * PopScale / 2;
            if (best.Y > ceiling)
            {
                // Beside the stack under the top if it may, else as low as it may, so the stack moves down the least.
                var spill = Lowest(home, size, bounds, MostSpill, false, ceiling, obstacles);
                if (float.IsPositiveInfinity(spill.Y))
                    spill = Lowest(home, size, bounds, MostSpill, false, float.PositiveInfinity, obstacles);
                if (spill.Y < best.Y)
                    best = spill;
            }
        }
        // Too near the edge of the screen to stand aside: straight up from the home.
        if (float.IsPositiveInfinity(best.Y))
            best = new Vector2(home.X, LowestClear(home.X, home.Y, size.X * PopScale / 2, true, obstacles));
        obstacles.Clear();
        if (best.X == home.X)
        {
            int under = 0;
            foreach (var from in m_Starts.Values)
                under += from.Y < best.Y ? 1 : 0;
            best.X +=
                under == 0 ? 0
                : under % 2 == 0 ? -12
                : 12;
        }
        return new Vector3(best, home.Z);
    }

    /// <summary>
    /// The best of the places tried aside, nearest first, that keep inside the screen: the lowest, or with a ceiling
    /// the nearest under it; an infinite height when there is none.
    /// </summary>
    /// <param name="stacked">Whether the unit's own numbers stand in the way whatever their side: they stack.</param>
    Vector2 Lowest(
        Vector3 home,
        Vector2 size,
        Rect? bounds,
        float most,
        bool stacked,
        float ceiling,
        List<Obstacle> obstacles
    )
    {
        var best = new Vector2(home.X, float.PositiveInfinity);
        float halfWidth = size.X * PopScale / 2;
        for (int step = 0; step <= 2 * (int)(most / AsideStep); step++)
        {
            float x = home.X + (step + 1) / 2 * AsideStep * (step % 2 == 0 ? -1 : 1);
            if (bounds is { } area && !WithinSides(Object.LocalPosition.X + x, halfWidth, area))
                continue;
            float y = LowestClear(x, home.Y, halfWidth, stacked, obstacles);
            if (float.IsPositiveInfinity(ceiling) ? y < best.Y : y <= ceiling)
                best = new Vector2(x, y);
            if (y <= ceiling && !float.IsPositiveInfinity(ceiling))
                break;
        }
        return best;
    }

    /// <summary>How far across the display must move for every number in flight to lie within the sides.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float InsideSides(float x, Rect sides)
    {
        var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var text in m_Starts.Keys)
        {
            if (!text.Object.Active)
                continue;
            float middle = x + text.Object.LocalPosition.X;
            float half = Widget.Of(text.Object).Rect.Width * MathF.Abs(text.Object.LocalScale.X) / 2;
            (left, right) = (MathF.Min(left, middle - half), MathF.Max(right, middle + half));
        }
        if (left > right)
            return 0;
        if (right - left > sides.Width)
            return sides.Center.X - (left + right) / 2;
        return left < sides.X ? sides.X - left
            : right > sides.MaxX ? sides.MaxX - right
            : 0;
    }

    static bool WithinSides(float x, float halfWidth, Rect area) =>
        x - halfWidth >= area.X && x + halfWidth <= area.MaxX;

    /// <summary>The lowest height from the home up that none of the obstacles in the number's way forbids.</summary>
    static float LowestClear(float x, float home, float halfWidth, bool stacked, List<Obstacle> obstacles)
    {
        float y = home;
        for (bool moved = true; moved; )
        {
            moved = false;
            foreach (var each in obstacles)
                if (
                    (stacked && each.Own || MathF.Abs(each.X - x) < each.HalfWidth + halfWidth)
                    && y > each.Low
                    && y < each.High
                )
                    (y, moved) = (each.High, true);
        }
        return y;
    }

    /// <summary>
    /// The numbers in flight over the other units and their plates, as heights that a number of this size, started
    /// at the same spot across, may not start between. Everything is measured from this display's point.
    /// </summary>
    void CollectNeighbours(SceneObject space, Vector2 size, List<Obstacle> obstacles)
    {
        var own = Owner?.BattleHUD is MultiHUDDisplayer { Huds: [HUDDisplayer first, ..] } ? first : null;
        var origin = Object.LocalPosition;
        var siblings = space.Children;
        for (int i = 0; i < siblings.Count; i++)
        {
            var sibling = siblings[i];
            if (!sibling.Active || sibling == Object)
                continue;
            if (sibling.Get<HUDDisplayer>() is { } hud && hud != own && hud.TryGetPlate(out var center, out var plate))
                obstacles.Add(
                    new(
                        center.X - origin.X,
                        plate.X / 2 + SideGap,
                        center.Y - plate.Y / 2 - origin.Y - RiseHeight - size.Y / 2,
                        center.Y + plate.Y / 2 - origin.Y + size.Y / 2
                    )
                );
            else if (sibling.Get<DamageTextDisplayer>() is { } display)
            {
                var offset = display.Object.LocalPosition - origin;
                foreach (var (other, from) in display.m_Starts)
                    if (other.Object.Active)
                        obstacles.Add(
                            new(
                                offset.X + other.Object.LocalPosition.X,
                                Widget.Of(other.Object).Rect.Width / 2 + SideGap,
                                offset.Y + from.Y - LaneHeight,
                                offset.Y + other.Object.LocalPosition.Y + LaneHeight
                            )
                        );
            }
        }
    }

    /// <summary>Heights between <see cref="Low"/> and <see cref="High"/> that a number near <see cref="X"/> may not start at.</summary>
    /// <remarks><see cref="Own"/> marks a number of this unit's own.</remarks>
    readonly record struct Obstacle(float X, float HalfWidth, float Low, float High, bool Own = false);

    // Every display places its numbers one after another on the game's thread.
    static readonly List<Obstacle> s_obstacles = [];

    static void Animate(HUDText text, Vector3 start, Action<HUDText> onHide)
    {
        var label = text.Get<Label>();
        Tween.KillAll(text.Object);
        label?.Alpha = 1;
        text.Object.LocalScale = new Vector3(1.35f);
        Tween.Scale(text.Object, Vector3.One, 0.18f).Eased(Ease.OutBack);
        Tween.LocalMove(text.Object, start + new Vector3(0, RiseHeight, 0), RiseSeconds).Eased(Ease.OutQuad);
        if (label is not null)
            Tween
                .To(() => label.Alpha, alpha => label.Alpha = alpha, 0, RiseSeconds * 0.4f, text.Object)
                .Delayed(RiseSeconds * 0.6f);
        Tween.After(RiseSeconds, () => onHide(text), text.Object);
    }

    void Return(HUDText? text, SceneObjectPool<HUDText> pool)
    {
        if (text is null)
            return;
        text.Hide();
        pool.Push(text);
        m_Starts.Remove(text);
        if (m_Starts.Count == 0)
            m_Held = null;
        m_DamageTextDepth--;
    }

    /// <summary>Screen units kept between the highest number and the captions and controls at the top.</summary>
    public const float TopClearance = 16;

    /// <summary>Screen units between the top of the unit's plate and the point the numbers rise from.</summary>
    public const float PlateClearance = 60;

    /// <summary>Screen units kept between the middle of the numbers and the sides of the plate area.</summary>
    public const float EdgeRoom = 112;

    /// <summary>Screen units between the top of the unit's plate and the bottom of its status text.</summary>
    public const float StatusClearance = 4;

    /// <summary>Screen units between the top of the status text and the middle of the numbers while both show.</summary>
    public const float NumberClearance = 30;

    /// <summary>
    /// The numbers rise from over the unit's plate, which the spacing may have lifted, and never across it; by the
    /// edges of the screen they keep inside it. The status text sits just over the plate, clear of every plate and
    /// of the status texts placed before it, of the buttons down the side and inside the screen; the numbers then
    /// rise over it.
    /// </summary>
    protected override void OnLateFrame() => Place();

    /// <summary>Places the numbers and the status text now, as at the end of every frame.</summary>
    // Run every frame: compiled fully at its first call, since the runtime keeps the code compiled ahead of time for it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Place()
    {
        // Unseen, the display keeps where it stood.
        bool anchored = TryAnchor(out var anchor);
        var position = anchored ? new Vector3(anchor.X, anchor.Y, 0) : Object.LocalPosition;
        float? plateTop = null;
        if (
            Owner?.BattleHUD is MultiHUDDisplayer { Huds: [HUDDisplayer plate, ..] }
            && plate.Object.Parent == Object.Parent
            && plate.TryGetPlateTop(out float top)
        )
        {
            plateTop = top;
            position.Y = MathF.Max(position.Y, top + PlateClearance);
        }
        var space = Object.Parent;
        var bounds = space is null ? null : HUDDisplayer.PlateBounds(space);
        if (bounds is { } area)
            position.X = Math.Clamp(position.X, area.X + EdgeRoom, MathF.Max(area.X + EdgeRoom, area.MaxX - EdgeRoom));
        // Lifted so high that the top of the screen would press them back down, the numbers would land on the very
        // plates that they were lifted over: they keep the place that kept them clear of those as they started.
        if (
            space is not null
            && m_Starts.Count > 0
            && ClearOfPlates(position, space) is var lifted
            && !(bounds is { } field && Reach() is > 0 and var stack && lifted.Y > field.MaxY - stack - TopClearance)
        )
            position = lifted;
        // The status text stands by the unit; numbers in flight keep where they stand from the unit's place, and so
        // their places beside their neighbours', though a plate goes or moves: only a plate that comes to lie across
        // them, the status text, which the lowest of them rises over, and the top of the screen move them on. The
        // place itself they follow, as the camera turns or draws in.
        var natural = new Vector2(position.X, position.Y);
        if (m_Starts.Count == 0)
            m_Held = null;
        else if (m_Held is { } held && anchored)
            (position.X, position.Y) = (anchor.X + held.X, anchor.Y + held.Y);
        // A plate that the camera or the spacing brings under the numbers in flight would lie across them.
        if (space is not null && m_Starts.Count > 0)
        {
            float ceiling =
                bounds is { } screen && Reach() is > 0 and var height
                    ? screen.MaxY - height - TopClearance
                    : float.PositiveInfinity;
            var cleared = ClearOfCrossingPlates(new(position.X, position.Y), ceiling, space);
            (position.X, position.Y) = (cleared.X, cleared.Y);
        }
        Vector2? statusAt = null;
        if (space is not null && m_AbnormalText is { ActiveInTree: true } status)
        {
            var placed = PlaceStatus(status, space, natural, plateTop, bounds);
            var size = Widget.Of(status).Rect.Size;
            position.Y = MathF.Max(position.Y, placed.Y + size.Y / 2 + NumberClearance - LowestStart());
            statusAt = placed;
        }
        // The captions and the boss's bar at the top come first: the numbers in flight end their rise under them.
        if (bounds is { } room && Reach() is > 0 and var reach)
            position.Y = MathF.Min(position.Y, room.MaxY - reach - TopClearance);
        // Whatever placed them, the numbers in flight keep inside the sides of the screen, as a unit by its edge has.
        if (bounds is { } sides)
            position.X += InsideSides(position.X, sides);
        if (statusAt is { } at)
            m_AbnormalText!.LocalPosition = new Vector3(at.X - position.X, at.Y - position.Y, 0);
        Object.LocalPosition = position;
        if (m_Starts.Count > 0 && anchored)
            m_Held = new Vector2(position.X - anchor.X, position.Y - anchor.Y);
    }

    /// <summary>
    /// The footprint of the first lane of numbers, around the display's point, which plates keep clear of: a number
    /// pops in larger than it settles.
    /// </summary>
    static readonly Vector2 NumberFootprint = new(240, 80);

    /// <summary>
    /// A neighbour's plate would be covered by the numbers: they rise from just over it instead, or a little to its
    /// side.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector3 ClearOfPlates(Vector3 position, SceneObject space)
    {
        var taken = TakePlates(space);
        var placed = PlateSpacing.Clear(
            new Vector2(position.X, position.Y),
            NumberFootprint,
            CollectionsMarshal.AsSpan(taken)
        );
        taken.Clear();
        return new Vector3(placed, position.Z);
    }

    /// <summary>
    /// Where the display's point must go for none of the numbers in flight to lie across a plate or its mark: they
    /// rise over it, or where the top of the screen leaves no room for that, stand aside from it by as little as
    /// clears them. They never move down.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector2 ClearOfCrossingPlates(Vector2 position, float ceiling, SceneObject space)
    {
        var taken = TakePlates(space);
        var placed = position;
        float rise = RiseOverPlates(position, taken);
        if (rise > 0)
        {
            placed.Y += rise;
            for (int step = 1; step * AsideStep <= MostAside && placed.Y > ceiling; step++)
                foreach (int side in (ReadOnlySpan<int>)[-1, 1])
                    if (
                        position with { X = position.X + side * step * AsideStep } is var aside
                        && RiseOverPlates(aside, taken) == 0
                    )
                    {
                        placed = aside;
                        break;
                    }
        }
        taken.Clear();
        return placed;
    }

    /// <summary>How far the number must rise, with the display's point there and lifted so far, to clear the plates.</summary>
    static float Crossed(HUDText text, Vector2 position, float rise, List<(Vector2 Center, Vector2 Size)> plates)
    {
        var local = text.Object.LocalPosition;
        var size = Widget.Of(text.Object).Rect.Size * MathF.Abs(text.Object.LocalScale.X);
        var center = new Vector2(position.X + local.X, position.Y + rise + local.Y);
        float lift = 0;
        foreach (var (plate, plateSize) in plates)
            if (
                MathF.Abs(center.X - plate.X) < (size.X + plateSize.X) / 2
                && MathF.Abs(center.Y - plate.Y) < (size.Y + plateSize.Y) / 2
            )
                lift = MathF.Max(lift, plate.Y + (plateSize.Y + size.Y) / 2 + PlateSpacing.Gap - center.Y);
        return lift;
    }

    /// <summary>How far the numbers in flight must rise, from the display's point there, to lie across none of the plates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float RiseOverPlates(Vector2 position, List<(Vector2 Center, Vector2 Size)> plates)
    {
        float rise = 0;
        // Each pass lifts the numbers over the plates that they still cross, which may bring them to one higher up.
        for (int pass = 0; pass <= plates.Count; pass++)
        {
            float lift = 0;
            foreach (var text in m_Starts.Keys)
                if (text.Object.Active)
                    lift = MathF.Max(lift, Crossed(text, position, rise, plates));
            if (lift <= 0)
                break;
            rise += lift;
        }
        return rise;
    }

    /// <summary>How far under the display's point the lowest number in flight started; 0 when none started under it.</summary>
    float LowestStart()
    {
        float lowest = 0;
        foreach (var start in m_Starts.Values)
            lowest = MathF.Min(lowest, start.Y);
        return lowest;
    }

    /// <summary>How far over the display's point the highest number in flight ends its rise, its top included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float Reach()
    {
        float reach = 0;
        foreach (var (text, start) in m_Starts)
            if (text.Object.Active)
                reach = MathF.Max(reach, start.Y + RiseHeight + Widget.Of(text.Object).Rect.Height / 2);
        return reach;
    }

    /// <summary>Where the status text stands in the space: over its own plate, and clear of what is placed already.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector2 PlaceStatus(SceneObject status, SceneObject space, Vector2 origin, float? plateTop, Rect? bounds)
    {
        var size = Widget.Of(status).Rect.Size;
        var anchor = plateTop is { } top
            ? new Vector2(origin.X, top + StatusClearance + size.Y / 2)
            : origin + new Vector2(0, StatusLift);
        var taken = s_taken;
        taken.Clear();
        var siblings = space.Children;
        bool before = true;
        for (int i = 0; i < siblings.Count; i++)
        {
            var sibling = siblings[i];
            if (sibling == Object)
                before = false;
            else if (!sibling.Active)
                continue;
            else if (sibling.Get<HUDDisplayer>() is { } hud)
                TakePlate(hud, taken);
            // Status texts further on in the space keep clear of this one, so only those before it count.
            else if (
                before && sibling.Get<DamageTextDisplayer>() is { m_AbnormalText: { ActiveInTree: true } other } display
            )
            {
                var at = display.Object.LocalPosition + other.LocalPosition;
                taken.Add((new Vector2(at.X, at.Y), Widget.Of(other).Rect.Size));
            }
        }
        var position = PlateSpacing.Clear(anchor, size, CollectionsMarshal.AsSpan(taken));
        // The buttons down the side would hide it: it moves out beside them, and clear again from there.
        if (bounds is { } screen && HUDDisplayer.PlateObstacle(space) is { } column)
        {
            var beside = PlateSpacing.Beside(position, size, column, screen);
            if (beside != position)
                position = PlateSpacing.Clear(beside, size, CollectionsMarshal.AsSpan(taken));
        }
        taken.Clear();
        return bounds is { } area ? PlateSpacing.Inside(position, size, area) : position;
    }

    /// <summary>Every plate and advantage mark that shows in the space, in the list that the placing reuses.</summary>
    static List<(Vector2 Center, Vector2 Size)> TakePlates(SceneObject space)
    {
        var taken = s_taken;
        taken.Clear();
        var siblings = space.Children;
        for (int i = 0; i < siblings.Count; i++)
            if (siblings[i].Active && siblings[i].Get<HUDDisplayer>() is { } hud)
                TakePlate(hud, taken);
        return taken;
    }

    /// <summary>A plate and the advantage mark over it, while they show.</summary>
    static void TakePlate(HUDDisplayer hud, List<(Vector2 Center, Vector2 Size)> taken)
    {
        if (hud.TryGetPlate(out var center, out var size))
            taken.Add((center, size));
        if (hud.TryGetMark(out var markCenter, out var markSize))
            taken.Add((markCenter, markSize));
    }

    /// <summary>How far over the numbers' point the status text stands when its unit shows no plate.</summary>
    const float StatusLift = 64;

    // Every display places its status text in every frame, one after another on the game's thread.
    static readonly List<(Vector2 Center, Vector2 Size)> s_taken = [];

    static DamageTextDisplayer() =>
        Runtime.Defaults(() =>
        {
            s_obstacles.Clear();
            s_taken.Clear();
        });

    protected override void OnAwake()
    {
        base.OnAwake();
        InitPool();
        m_AbnormalText.Deactivate();
        m_BillboardCamera = Object.Get<UnitOverlay>();
    }
}
