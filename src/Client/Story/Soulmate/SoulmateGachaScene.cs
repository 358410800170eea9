/*
 * Starts the flow built by Layout and, when the dialogue ends, prepares GachaManager for a single
 * draw in PlayGacha. The draw presentation gets FinishAction, which leads on to the nickname
 * scene.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Services;
using Quillane.Client.Startup;

namespace Quillane.Client.Story;

/// <summary>The guide's announcement of the first draw, and the hand-over to the draw presentation.</summary>
public sealed partial class SoulmateGachaScene : CommonScene
{
    public const string SceneName = "99.SoulmateGacha";

    /// <summary>Made once, so that a second draw from the presentation ends in the same way.</summary>
    static Action? s_FinishAction;

    static SoulmateGachaScene() => Runtime.Defaults(() => s_FinishAction = null);

    const string FirstDrawEventToken = "s7gq2k";

    SoulmateGachaFlow m_Flow = null!;

    public override bool UseNotice => false;

    public static Action FinishAction => s_FinishAction ??= FinishSoulmateGacha;

    /// <summary>
    /// All of GachaManager's state is set before the level loads. The list is cleared first, so it
    /// holds the one heroine from SoulmateTable, or nothing if the table has no Info.
    /// </summary>
    public static void PlayGacha()
    {
        AnalyticsManager.LogEvent(AnalyticsManager.CR02Gacha);
        GachaManager.CharacterInfos.Clear();
        GachaManager.Type = eGachaType.SingleHighCharacter;
        if (SoulmateTable.Instance?.Info is { } info)
            GachaManager.CharacterInfos.Add(new CharacterInformation(info));
        GachaManager.IsSoulmate = true;
        GachaManager.CurrentIndex = 0;
        TutorialManager.Instance?.ResetData();
        GachaManager.EntryType = eGachaEntryType.Event;
        GachaManager.FinishAction = FinishAction;
        SceneLoader.LoadLevel(GachaCharacterIntroSingle.SceneName);
    }

    static void FinishSoulmateGacha()
    {
        Debug.Log("soulmate gacha finished");
        PluginManager.GetInstance.AdjustEvent(FirstDrawEventToken);
        // Drops the table's reference to the draw's model, now that the presentation is over.
        if (SoulmateTable.Instance is { } table)
            table.CacheSpineGacha = null;
        SceneLoader.LoadLevel(SoulmateNickNameScene.SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Needs m_Flow, so Layout has to run before OnStart.
        m_Flow.Play(PlayGacha);
    }
}
