/*
 * Previews either arousal form of a heroine and confirms an arousal or, at level 3, a change of
 * form. Display puts her in a static field and opens the scene, where OnStart finds which forms
 * have data and picks one through IsZedazarArousal. That setter redraws everything by DisplayInfo
 * and stores the choice that the material panel reads later. OnClickOKButton runs whatever action
 * m_OnClick holds: the one given from outside, or ArousalChangeCharacter, which DisplayInfo puts
 * there at level 3.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>
/// The two aroused forms of a heroine side by side, one chosen at a time: its model, element, job, stars, stats and
/// leader skill. At the last arousal level it offers the change to the other form for gold, and sends it itself.
/// </summary>
public sealed partial class CharacterArousalInfoPopupScene : AdditiveIllustScene
{
    public const string SceneName = "ArousalInfomationPopup";

    /// <summary>The arousal level at which the popup offers the change of form.</summary>
    const int ChangeLevel = 3;

    /// <summary>
    /// Static, like the action below, so that both can be set before the popup's instance exists.
    /// </summary>
    static CharacterInformation? m_CharacterInfo;
    static Action? m_OnClick;

    static CharacterArousalInfoPopupScene() => Runtime.Defaults(() => (m_CharacterInfo, m_OnClick) = (null, null));

    bool m_IsZedazarArousal = true;
    int m_Cost;
    Zedazar? m_ZedazarModel;
    Zedazar? m_DovuModel;
    CharacterInformation? m_ArousalCharacterInfo;

    public static Action? OnClick
    {
        set => m_OnClick = value;
    }

    public override string AdditiveName => SceneName;

    public bool IsZedazarArousal
    {
        get => m_IsZedazarArousal;
        set
        {
            // Set first, because DisplayInfo reads the field to know which form to show.
            m_IsZedazarArousal = value;
            m_SelectLines[0].Active = value;
            m_SelectLines[1].Active = !value;
            DisplayInfo();
            // Stored as 1 or 0; the material panel takes anything above 0 as Zedazar.
            PrefsStore.SetInt("IsZedazarArousal", value ? 1 : 0);
        }
    }

    public int Cost
    {
        get => m_Cost;
        // The assignment inside the string stores the value and yields it for the label, so the
        // two cannot differ.
        set => m_CostText.Text = $"{m_Cost = value}";
    }

    public static void Display(CharacterInformation characterInfo)
    {
        // Has to be stored before the scene opens, since OnStart reads it.
        m_CharacterInfo = characterInfo;
        ShowDisplaying(SceneName);
    }

    public void OnClickZedazarTypeButton() => IsZedazarArousal = true;

    public void OnClickDovuTypeButton() => IsZedazarArousal = false;

    public void OnClickSkillButton()
    {
        // There is no preview until DisplayInfo has found data for a form.
        if (m_ArousalCharacterInfo is not { } preview)
            return;
        // The model is switched off while the skill popup is up, and that popup's cancel action
        // brings it back.
        m_ModelRoot.Deactivate();
        CharacterSkillUpPopupScene.OnClickCancel = () => m_ModelRoot.Activate();
        CharacterSkillUpPopupScene.Show("SkillLevelUpPopup", preview, 0, false, false);
    }

    public void OnClickOKButton()
    {
        // Hides first, so the action starts with the popup already closing. A change of form still
        // works then, as it needs only the static heroine and the chosen form.
        Hide();
        m_OnClick?.Invoke();
    }

    public void OnClickBackButton() => Hide();

    public void Hide()
    {
        // The model stands in a room of its own, so hiding the popup's scene is not relied on to
        // hide it.
        m_ModelRoot.Deactivate();
        HideDisplaying(SceneName);
    }

    /// <summary>Sends the change to the chosen form; the result shows as an arousal's does.</summary>
    public void ArousalChangeCharacter()
    {
        // The request names the managed heroine by her unique id, while the form ids come from the
        // heroine that the popup was opened with.
        if (CharacterManagementScene.Character is not { } before || m_CharacterInfo?.CharacterData is not { } row)
            return;
        var target = m_IsZedazarArousal ? row.RealArousalID : row.NewArousalID;
        SimpleLoading.Show();
        Networker.Do.ChangeCharacterArousalUpdate(
            before.UniqueId,
            target,
            (ok, packet, response) =>
            {
                // Comes before the check, so that the loading sign goes away after a failure too.
                SimpleLoading.Hide();
                if (!ok || packet is null)
                {
                    Replies.ShowFailure(response, "arousal change character request is failure.");
                    return;
                }
                try
                {
                    TopMainMenu.UpdateInformation();
                    var after = new CharacterInformation(packet);
                    // The managed heroine is replaced before the result is shown; the captured
                    // earlier one is still needed for the comparison of before and after.
                    CharacterManagementScene.Character = after;
                    CharacterGrowIllustScene.Show(
                        after,
                        () =>
                        {
                            // Set before the result popup opens, so that its OK leads back to the
                            // character list.
                            GrowResultPopupScene.OnClickOK = () =>
                            {
                                SceneLoader.PushPrevLevel("CharacterList", CharacterManagementScene.SceneName);
                                SceneLoader.LoadPrevLevel(false);
                            };
                            GrowResultPopupScene.Display(
                                "ui_arousal_text_5".FindDescription(),
                                string.Format("ui_character_upgrade_complete_3".FindDescription(), after.Grade),
                                [before, after],
                                eUpgradeGrowType.Arousal
                            );
                            CompletePopupManager.DoComplete();
                        }
                    );
                }
                catch (Exception error)
                {
                    // Reached only after a successful reply, so the error is logged and no failure
                    // is shown. A callback that runs after Show has returned is outside this try.
                    Debug.LogWarningFormat("arousal change character exception. [{0}]", error.Message);
                }
            }
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_CharacterInfo?.CharacterData is { } row)
        {
            var zedazar = row.RealArousalID.FindCharacterData();
            var dovu = row.NewArousalID.FindCharacterData();
            // A form without character data gets its cover and a disabled button, so it can be
            // seen but not chosen.
            m_Covers[0].Active = zedazar is null;
            m_Colliders[0].IsEnabled = zedazar is not null;
            m_Covers[1].Active = dovu is null;
            m_Colliders[1].IsEnabled = dovu is not null;
            // Goes through the property, not the field, so that marks, details and stored choice
            // all follow. Zedazar comes first if it has data; otherwise the value is false, for
            // Dovu.
            IsZedazarArousal = zedazar is not null;
        }
        else
            Debug.LogErrorFormat("null Data CharacterInformation \n{0}", Environment.StackTrace);
        m_Camera.Enabled = true;
    }

    /// <summary>Keeps the model's camera on the preview's place as the popup eases in.</summary>
    protected override void OnFrame()
    {
        // The viewport is a fraction of the screen: an area 540 wide on a screen 1080 wide gives
        // 0.5.
        var area = Widget.Of(m_ModelArea).ScreenRect;
        m_ModelCamera.Viewport = new(
            area.X / Screen.Width,
            area.Y / Screen.Height,
            area.Width / Screen.Width,
            area.Height / Screen.Height
        );
    }

    void DisplayInfo()
    {
        if (m_CharacterInfo?.CharacterData is not { } row)
            return;
        var form = (m_IsZedazarArousal ? row.RealArousalID : row.NewArousalID).FindCharacterData();
        // Without data for the form, what was shown before stays as it is.
        if (form is null)
            return;
        var changing = m_CharacterInfo.ArousalLevel == ChangeLevel;
        // Stars, stats and leader skill below come from this preview, not from the player's own
        // heroine. It is also what the skill popup receives.
        m_ArousalCharacterInfo = new CharacterInformation(form.ID, changing ? 6 : 4, 1);
        m_StarGroups[0].Active = m_ButtonGroups[0].Active = !changing;
        m_StarGroups[1].Active = m_ButtonGroups[1].Active = changing;
        if (changing)
        {
            Cost = DataStorage.Setting("arousal_change_cost");
            var current = (eArousalType)m_CharacterInfo.ArousalType;
            // True when the chosen form is the one she has: choosing Dovu for a Dovu heroine
            // covers and disables the change button, and choosing Zedazar frees it.
            var same =
                m_IsZedazarArousal && current == eArousalType.Zedazar
                || !m_IsZedazarArousal && current == eArousalType.Dovu;
            m_ButtonCover.Active = same;
            m_ButtonCollider.IsEnabled = !same;
            // Takes the place of an action set through OnClick; below the change level that action
            // is kept.
            m_OnClick = ArousalChangeCharacter;
        }
        ShowModel(form);
        for (var i = 0; i < m_Attributes.Length; i++)
            m_Attributes[i].Active = form.Element == i + 1;
        // Guards the index: with three icons, element 3 colours the last one, while 0 or 4 would
        // fall outside the array.
        if (form.Element >= 1 && form.Element <= m_AttributeIcons.Length)
            m_AttributeIcons[form.Element - 1].Color = form.Best == 1 ? m_BestPropertis : Color.White;
        for (var i = 0; i < m_JobTypes.Length; i++)
            m_JobTypes[i].Active = form.Job == i + 1;
        var preview = m_ArousalCharacterInfo;
        foreach (var stars in m_StarRows)
        {
            stars.Count = preview.Grade;
            // Type 3 gives index 2, and so does type 4; type 0 would give -1 and is raised to 0.
            foreach (var star in stars.Stars)
                star.Get<Sprite>()?.SpriteName = m_StarSpriteNames[Math.Clamp(preview.ArousalType - 1, 0, 2)];
        }
        // The cast drops the fraction, so 1234.9 is shown as 1234.
        m_HPText.Text = $"{(int)preview.HP}";
        m_AttackText.Text = $"{(int)preview.Attack}";
        m_DefenceText.Text = $"{(int)preview.Defence}";
        m_CostumeHPText.Text = $"{(int)preview.CostumeHP}";
        m_CostumeAttackText.Text = $"{(int)preview.CostumeAttack}";
        m_CostumeDefenceText.Text = $"{(int)preview.CostumeDefence}";
        // A form without a leader skill writes an empty text, which clears that of the form shown
        // before.
        m_LeaderBuffText.Text = preview.FindLeaderSkillData() is { } leader ? leader.Description.FindDescription() : "";
        m_JobText.Text = form.JobToString();
    }

    /// <summary>Each form's model is made once, the first time it is chosen, and kept while the popup lives.</summary>
    void ShowModel(ICharacterData form)
    {
        // An alias of the chosen form's field, so that assigning to it below fills the field
        // itself.
        ref var model = ref m_IsZedazarArousal ? ref m_ZedazarModel : ref m_DovuModel;
        if (model is null)
        {
            try
            {
                var resource = DataStorage.Find<CharResourceData>(form.BaseResource);
                var template =
                    Resources.Load<SceneObject>(resource?.ModelResource ?? "")
                    ?? throw new InvalidOperationException(
                        $"Resource reference not found. [{resource?.ModelResource}]"
                    );
                var instance = template.Copy();
                model = instance.Get<Zedazar>() ?? throw new InvalidOperationException("not a model.");
                model.Id = form.ID;
                instance.SetParent(m_ModelRoot);
                instance.ResetTransform();
                // Half a turn about the up axis, set after the transform is reset so that the
                // reset does not undo it.
                instance.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
                // The list is completed before anything is destroyed, so that removing objects
                // cannot disturb the search.
                foreach (var hud in instance.GetAllInChildren<HUDDisplayer>(includeInactive: true).ToList())
                    hud.Object.Destroy();
            }
            catch (Exception error)
            {
                // A model that fails to load is only logged, and DisplayInfo goes on to fill in
                // the stats.
                Debug.LogError(error.Message);
            }
        }
        // A form whose model has not been made is skipped by the null check.
        m_ZedazarModel?.Object.Active = m_IsZedazarArousal;
        m_DovuModel?.Object.Active = !m_IsZedazarArousal;
        // Undoes any turn of the root, so each choice of form starts from the same view.
        m_ModelRoot.Rotation = Quaternion.Identity;
    }
}
