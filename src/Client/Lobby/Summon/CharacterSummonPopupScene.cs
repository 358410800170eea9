/*
 * Shows a summoned character in an additive popup scene. A caller fills the static fields and
 * calls Show, which keeps the callback and opens the scene by its name. OnStart then reads those
 * fields and fills the widgets that Layout built. Because the input and the callback are static,
 * they hold one request at a time, and a later Show replaces the callback.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Lobby;

/// <summary>Presents one heroine, her grade and her name, and hands a mail back to its caller when closed.</summary>
public sealed partial class CharacterSummonPopupScene : AdditiveScene
{
    public const string SceneName = "CharacterSummonPopup";

    public static int CharacterGrade;
    public static int CharacterID;
    public static ulong MailUid;

    static Action<ulong>? m_OnClickClose;

    static CharacterSummonPopupScene() =>
        Runtime.Defaults(() =>
        {
            CharacterGrade = 0;
            CharacterID = 0;
            MailUid = 0;
            m_OnClickClose = null;
        });

    EventCamera m_Camera = null!;
    Label m_CharacterName = null!;
    SceneObject[] m_Grade = [];
    SceneObject m_RootSpine = null!;

    public override string AdditiveName => SceneName;

    /// <summary>The caller sets <see cref="CharacterID"/>, <see cref="CharacterGrade"/> and <see cref="MailUid"/> first.</summary>
    public static void Show(Action<ulong>? action)
    {
        m_OnClickClose = action;
        Show(SceneName);
    }

    public void OnClickOk()
    {
        // The callback is taken out and cleared before it runs, so a second click invokes nothing,
        // and a callback that shows the popup again keeps the new action it sets.
        var close = m_OnClickClose;
        m_OnClickClose = null;
        Hide();
        close?.Invoke(MailUid);
    }

    public void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        if (CharacterID.FindCharacterData() is not { ID: > 0 } character)
        {
            Debug.LogFormat("not found CharacterID: {0}", CharacterID);
            return;
        }
        if (DataStorage.Find<CharResourceData>(character.BaseResource) is { IllustResource.Length: > 0 } resource)
            ShowIllustration($"{resource.IllustResource}_normal");
        // With seven stars, grade 5 lights indexes 0 to 4, a grade above 7 lights all seven, and 0
        // lights none.
        for (var i = 0; i < Math.Min(CharacterGrade, m_Grade.Length); i++)
            m_Grade[i].Activate();
        m_CharacterName.Text = character.Name.FindDescription();
    }

    void ShowIllustration(string path) =>
        Resources.Load<SceneObject>(
            path,
            template =>
            {
                // The load can end after the popup is gone, so the root is checked before an
                // illustration is taken from the pool.
                if (template is null || !m_RootSpine.Exists())
                    return;
                var illustration = ObjectPoolHouse.Spines.Acquire(path, template);
                if (illustration is null)
                    return;
                illustration.SetParent(m_RootSpine);
                illustration.ResetTransform();
            }
        );
}
