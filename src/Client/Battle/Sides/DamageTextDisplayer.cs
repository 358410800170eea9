using System.Globalization;

namespace Quillane.Client.Battle;

/// <summary>
/// The numbers that rise over a unit: damage, critical, extra and property damage, costume damage, healing and a
/// status text. Each kind has its template and a pool of texts made from it, and each number in flight keeps a lane
/// of its own, so that numbers shown close together do not cover each other.
/// </summary>
public partial class DamageTextDisplayer : UnitOverlay, IBattleDamageText
{
    /// <summary>Seconds that a number rises before it goes back to its pool.</summary>
    public const float RiseSeconds = 0.9f;

    /// <summary>Screen units between two lanes.</summary>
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
    readonly Dictionary<HUDText, int> m_Lanes = [];
    UnitOverlay? m_BillboardCamera;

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
            text.ResetTweenAndPlay();
            Tween.KillAll(text);
            Tween.After(RiseSeconds * 1.4f, () => OnHideAbnormalText(text), text);
        }
        m_BillboardCamera?.LinkPlayer = false;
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
            int lane = FreeLane();
            m_Lanes[text] = lane;
            var start = template.Object.LocalPosition + LaneOffset(lane);
            text.Object.LocalPosition = start;
            text.Show();
            Animate(text, start, onHide);
        }
        m_BillboardCamera?.LinkPlayer = false;
    }

    // Numbers in flight stack upwards, each in the lowest lane that no other number holds; every other lane leans aside.
    int FreeLane()
    {
        int lane = 0;
        while (m_Lanes.ContainsValue(lane))
            lane++;
        return lane;
    }

    static Vector3 LaneOffset(int lane) => new((lane % 2 == 0 ? -1 : 1) * (lane == 0 ? 0 : 12), lane * LaneHeight, 0);

    static void Animate(HUDText text, Vector3 start, Action<HUDText> onHide)
    {
        var label = text.Get<Label>();
        Tween.KillAll(text.Object);
        label?.Alpha = 1;
        text.Object.LocalScale = new Vector3(1.35f);
        Tween.Scale(text.Object, Vector3.One, 0.18f).Eased(Ease.OutBack);
        Tween.LocalMove(text.Object, start + new Vector3(0, 34, 0), RiseSeconds).Eased(Ease.OutQuad);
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
        m_Lanes.Remove(text);
        m_DamageTextDepth--;
    }

    /// <summary>Screen units between the top of the unit's plate and the point the numbers rise from.</summary>
    public const float PlateClearance = 60;

    /// <summary>Screen units kept between the middle of the numbers and the sides of the plate area.</summary>
    public const float EdgeRoom = 112;

    /// <summary>
    /// The numbers rise from over the unit's plate, which the spacing may have lifted, and never across it; by the
    /// edges of the screen they keep inside it, with the status text that is widest.
    /// </summary>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var position = Object.LocalPosition;
        if (
            Owner?.BattleHUD is MultiHUDDisplayer { Huds: [HUDDisplayer plate, ..] }
            && plate.Object.Parent == Object.Parent
            && plate.TryGetPlateTop(out float top)
        )
            position.Y = MathF.Max(position.Y, top + PlateClearance);
        if (Object.Parent is { } space && HUDDisplayer.PlateBounds(space) is { } bounds)
            position.X = Math.Clamp(
                position.X,
                bounds.X + EdgeRoom,
                MathF.Max(bounds.X + EdgeRoom, bounds.MaxX - EdgeRoom)
            );
        Object.LocalPosition = position;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        InitPool();
        m_AbnormalText.Deactivate();
        m_BillboardCamera = Object.Get<UnitOverlay>();
    }
}
