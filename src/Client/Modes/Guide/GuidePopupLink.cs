/*
 * Explains one guide step in a popup and leads to the screen where the step is done. Show stores
 * the step in a static field before it opens the scene; Layout builds the controls, and OnStart
 * fills them through Display. The go button runs OnClickShortcut, which checks the step's level
 * condition and hands over to Shortcut.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>A step's task explained, with the way to the screen where it is done.</summary>
public sealed class GuidePopupLink : AdditiveScene, ILayout
{
    public const string SceneName = "GuidePopupLink";

    /// <summary>The pictures of the link kinds, by a step's <c>Link</c> from 1.</summary>
    static readonly string[] LinkIcons = ["glyph_chat", "glyph_play", "glyph_send", "gem", "glyph_heart", "glyph_list"];

    /// <summary>
    /// Set by the static Show, ahead of the instance that reads it. Hide does not clear it, so
    /// OnClickShortcut can still read it after closing.
    /// </summary>
    static GuideData? m_Data;

    static GuidePopupLink() => Runtime.Defaults(() => m_Data = null);

    EventCamera m_Camera = null!;
    Label m_TitleText = null!;
    Label m_DescriptionText = null!;
    SceneObject[] m_Types = [];

    public override string AdditiveName => SceneName;
    protected override bool CanOverlay => true;

    public static void Show(GuideData data)
    {
        m_Data = data;
        Show(SceneName);
    }

    public static void Hide() => Hide(SceneName);

    public void Layout()
    {
        // Built hidden, one for each LinkIcons entry and in that order, so that Display can pick
        // by index.
        m_Types = [.. LinkIcons.Select(icon => Icon(icon, 96).Tint(Palette.Accent).Hidden().Object)];
        PopupFrame(
            this,
            out m_Camera,
            "ui_guide",
            Group(Glow(Palette.Accent.WithAlpha(0.4f), 180), Group(m_Types)),
            m_TitleText = Title().Tint(Palette.Gold),
            m_DescriptionText = Body(wrap: true),
            Footer(
                SecondaryButton("CloseButton", "ui_close", OnClickHide, backKey: true),
                PrimaryButton("ShortcutButton", "ui_guide_go", OnClickShortcut)
            )
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Display();
    }

    public void Display()
    {
        if (m_Data is not { } data)
            return;
        m_TitleText.Text = data.Name;
        m_DescriptionText.Text = data.LinkDescription;
        foreach (var type in m_Types)
            type.Deactivate();
        // Link counts from 1: Link 3 shows index 2, glyph_send. A Link outside 1 to 6 leaves the
        // pictures hidden.
        if (data.Link >= 1 && data.Link <= m_Types.Length)
            m_Types[data.Link - 1].Activate();
    }

    /// <summary>Closes first; a step whose tutorial's level is not reached only says so.</summary>
    public void OnClickShortcut()
    {
        Hide();
        if (m_Data is not { } data)
            return;
        if (data.ShortcutTerms > 0)
        {
            // A missing tutorial row is only logged and the jump goes on; a user level below
            // ConditionLevel ends it with the notice.
            if (DataStorage.Find<TutorialFlowData>(data.ShortcutTerms) is not { } tutorial)
                Debug.LogFormat("tutorialflow null : {0}", data.ShortcutTerms);
            else if (Networker.Data.Find(DataKeys.UserLevel) < tutorial.ConditionLevel)
            {
                Notice.DisplayTableText(tutorial.LockMessage);
                return;
            }
        }
        Shortcut(data);
    }

    public static void Shortcut(GuideData data)
    {
        // Without a row, or with a row ID of 0 or less, no scene is loaded.
        if (DataStorage.Find<ShortcutData>(data.ShortcutID) is { ID: > 0 } row)
            SceneLoader.LoadLevel(row.SceneName, row);
    }

    public void OnClickHide() => Hide();
}
