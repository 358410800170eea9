/*
 * Shows one attribute node in an overlay scene and passes a press of OK to the callback its opener
 * has set. The opener sets OnUpgradeSuccess and then calls Show, which stores node and points in
 * static fields before the scene is asked for; OnStart draws from them through Apply. On OK the
 * callback runs first and may store new values through UpdateInformation, after which the popup
 * either closes or plays its effect and draws again.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Characters;

/// <summary>One node of the attribute tree: what it does at its level, and why it can or cannot be raised now.</summary>
public sealed partial class LimiterAttributeUpgradePopupScene : AdditiveScene
{
    public const string SceneName = "LimiterManagement_SkillLevelupPopup";

    /// <summary>
    /// Static because they are filled before an instance of the scene is there to hold them.
    /// </summary>
    static Action<int>? m_OnUpgradeSuccess;
    static LimiterAttributeItem? m_ItemData;
    static int m_RemainPoint;

    static LimiterAttributeUpgradePopupScene() =>
        Runtime.Defaults(() =>
        {
            m_OnUpgradeSuccess = null;
            m_ItemData = null;
            m_RemainPoint = 0;
        });

    public static Action<int>? OnUpgradeSuccess
    {
        set => m_OnUpgradeSuccess = value;
    }

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show(LimiterAttributeItem item, int remainPoint)
    {
        // Stored first, since OnStart reads these fields when the scene comes up.
        UpdateInformation(item, remainPoint);
        Show(SceneName);
    }

    /// <summary>
    /// Changes the stored values without drawing; what is on the screen follows at the next Apply.
    /// </summary>
    public static void UpdateInformation(LimiterAttributeItem item, int remainPoint) =>
        (m_ItemData, m_RemainPoint) = (item, remainPoint);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        if (m_OnUpgradeSuccess is not { } success || m_ItemData is not { } item)
            return;
        // Runs before anything is redrawn, because the handler changes the node's level and the
        // points left that Apply reads.
        success(item.AttributeId);
        // Such a node has not been raised: the handler has opened a question of its own, so this
        // popup makes way without the effect.
        if (item.IsSelectedSameType)
            Hide();
        else
        {
            PlayLevelUpEffect();
            Apply();
        }
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
    }

    public void Hide()
    {
        // Dropped on closing, so each opening needs its handler set anew.
        m_OnUpgradeSuccess = null;
        Hide(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Apply();
    }

    void Apply()
    {
        if (m_ItemData is not { } item)
            return;
        // The row kept on the node stands in when the table has none for this id.
        var row = DataStorage.Find<VantorelAttributeData>(item.AttributeId) ?? item.AttributeData;
        m_AttributePoint.Text = string.Format("Lv {0} / {1}", item.NowLevelPoint, item.MaxLevelPoint);
        m_AttributeName.Text = row.Name.FindDescription();
        m_NeedLevel.Text = string.Format("Lv {0}", item.NeedLevel);
        m_AttributeIcon.SpriteName = row.Icon;
        // Entry 0 describes level 1, so level 3 reads entry 2. Level 0 also reads entry 0, which
        // previews the first level, and a level past the end gives an empty text.
        var description = row.Description.ElementAtOrDefault(Math.Max(item.NowLevelPoint - 1, 0)) ?? "";
        m_AttributeDescription.Text = description.FindDescription();

        Button[] buttons =
        [
            m_ChangeAttributeButton,
            m_MaxLevelButton,
            m_LackLevelButton,
            m_NeedAboveStepsButton,
            m_LackPointButton,
            m_LevelUpButton,
        ];
        var userLevel = Networker.Data.Find(DataKeys.UserLevel);
        // The first match wins, so the order ranks the reasons: a node at 5 of 5 shows the maximum
        // even with no points left, and a player below the needed level sees that before the
        // missing steps above.
        var shown = item switch
        {
            { IsSelectedSameType: true } => m_ChangeAttributeButton,
            _ when item.MaxLevelPoint == item.NowLevelPoint => m_MaxLevelButton,
            _ when userLevel < item.NeedLevel => m_LackLevelButton,
            { IsNeedAboveSteps: true } => m_NeedAboveStepsButton,
            _ when m_RemainPoint < 1 => m_LackPointButton,
            _ => m_LevelUpButton,
        };
        foreach (var button in buttons)
            button.Object.Active = button == shown;
    }

    void PlayLevelUpEffect()
    {
        // Switched off and on so that a second raise in quick succession starts the effect over
        // while the last is still showing.
        m_LevelUpEffectRoot.Deactivate();
        m_LevelUpEffectRoot.Activate();
        m_LevelUpEffectRoot.ResetTweenAndPlay();
        WidgetSounds.Play("Sounds/ui_levelup");
        // The prefab is optional: without a usable name or a resource found under it, the tween
        // and the sound play alone. The inner effect is copied into the prefab's copy, so it
        // depends on that one.
        if (m_LevelUpPrefabName.IsValidText() && Resources.Find<SceneObject>(m_LevelUpPrefabName) is { } prefab)
        {
            var effect = prefab.Copy();
            effect.SetParent(m_LevelUpEffectRoot);
            effect.ResetTransform();
            effect.Activate();
            if (m_LevelUpEffectName.IsValidText() && Resources.Find<SceneObject>(m_LevelUpEffectName) is { } inner)
                inner.Copy(effect);
        }
    }
}
