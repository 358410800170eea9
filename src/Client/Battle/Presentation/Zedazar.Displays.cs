using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

// The displays that stand over a heroine, each a copy of a template that her own template names: her bars, her
// emotion icons and speech bubbles, the numbers over her place, and the flare of a costume break. They are widgets, so
// the copies live in the battle screen's layer of unit displays, which follows the battle camera; a display follows
// its unit there, and goes with her.
public partial class Zedazar
{
    // The copy of the bars' template, which the unit's end takes along.
    SceneObject? m_HUDCopy;

    /// <summary>The emotion text comes with the unit; a slow camera waits, switched off, until it is called.</summary>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (m_EmotionTextInstance is { } template)
        {
            var copy = template.Copy(DisplayParent(Object));
            copy.LocalScale = template.LocalScale;
            if (copy.Get<EmotionTextDisplayer>() is { } display)
            {
                display.Owner = this;
                m_EmotionTextDisplayer = display;
            }
        }
        m_SlowCamera?.Object.Deactivate();
    }

    /// <summary>The numbers stay with the place, not the body: each placing lays them anew over it.</summary>
    public override ActorPlace? Place
    {
        get => base.Place;
        set
        {
            base.Place = value;
            if (value.IsNull() || m_DamageTextInstance is not { } template)
                return;
            var copy = template.Copy(DisplayParent(value.Object));
            if (m_DamageTextDisplayer is DamageTextDisplayer old && old.Exists())
                old.Object.Destroy();
            m_DamageTextDisplayer = null;
            if (copy.Get<DamageTextDisplayer>() is { } display)
            {
                display.Owner = this;
                m_DamageTextDisplayer = display;
            }
        }
    }

    /// <summary>
    /// Made once, at the first designed data: the bars of the unit's template and, for an enemy leader, the boss's
    /// bar at the top of the battle screen as well. Then, every time, the shield, level and property.
    /// </summary>
    void BuildHUD(ICharacterData row)
    {
        if (m_HUDDisplayer is null)
        {
            var composite = new MultiHUDDisplayer();
            m_HUDDisplayer = composite;
            if (m_HUDInstance is { } template)
            {
                var copy = m_HUDCopy = template.Copy(DisplayParent(Object));
                copy.SetLayerInTree(Layers.UI);
                if (copy.Get<HUDDisplayer>() is { } hud)
                {
                    composite.RegisterHUD(hud);
                    if (hud.PropertyIndicator is { } indicator)
                    {
                        indicator.Owner = this;
                        m_PropertyIndicator = indicator;
                    }
                }
            }
            if (TeamId == Team.Enemy && IsLeader && UserScreen.Instance?.BossHudDisplayer is { } boss)
            {
                composite.RegisterHUD(boss);
                composite.EnemyBoss = true;
            }
            composite.Zedazar = this;
            composite.Hide();
        }
        m_HUDDisplayer.ShieldValue = 0;
        m_HUDDisplayer.Level = row.Level;
        m_HUDDisplayer.Property = m_Property;
    }

    /// <summary>The flare on the unit as her illustration comes, among the 3D units unless a HUD camera draws it.</summary>
    void ShowFatal()
    {
        if (m_FatalInstance is not { } template)
            return;
        var copy = template.Copy(Object);
        copy.SetLayerInTree(MainCamera.HUD.Exists() ? Layers.UI : GameLayers.Defender);
        copy.Get<UI.CameraFacingBillboard>()?.Player = this;
    }

    /// <summary>A unit that joins a wave already under way shows her bars at once; the others wait for the round banner.</summary>
    void ShowWithStartedField()
    {
        if (
            BattleExecutor.CurrentField is { Started: true } field
            && (field.AllyGroup == m_PlayerGroup || field.EnemyGroup == m_PlayerGroup)
        )
            ShowHUD();
    }

    /// <summary>
    /// Where a display of the unit stands: in the battle screen's layer of unit displays, or, without a battle screen,
    /// under the object it belongs to.
    /// </summary>
    static SceneObject DisplayParent(SceneObject owner) =>
        UserScreen.Instance is { } screen && screen.Exists() ? screen.UnitDisplays : owner;

    /// <summary>The displays in the battle screen's layer go with their unit.</summary>
    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (m_HUDCopy.Exists() && !m_HUDCopy.IsWithin(Object))
            m_HUDCopy.Destroy();
        DestroyOutside(m_EmotionTextDisplayer as Component);
        DestroyOutside(m_DamageTextDisplayer as Component);
    }

    void DestroyOutside(Component? display)
    {
        if (display.Exists() && !display.Object.IsWithin(Object) && !IsOnPlace(display.Object))
            display.Object.Destroy();
    }

    bool IsOnPlace(SceneObject display) => Place is { } place && place.Exists() && display.IsWithin(place.Object);
}
