/*
 * Fills the level-up popup from the player's data and the level table, and runs the caller's
 * action when the player closes it. Show puts the scene name and the old level into static fields
 * before it loads the scene, since the new instance reads them from there. OnStart then writes the
 * old level's values before the new ones, because the After setters work out the rise from what
 * the Before setters stored. Both the button and the repeat battle timer end in OnClickClose.
 */
using System.Globalization;
using protocols;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Services;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>Tells the player that their level rose: the new level, energy and attribute points, and the gifts of the rise.</summary>
public sealed partial class UserLevelUpPopupScene : AdditiveScene
{
    public const string DefaultSceneName = "UserLevelUpPopup";

    enum eChangeType
    {
        Before = 0,
        After = 1,
    }

    int m_BeforeUserEnergy;
    int m_BeforeUserVantorelPoint;

    public static string SceneName { get; private set; } = null!;

    /// <summary>Run when the player closes the popup; the caller sets it before <see cref="Show"/>.</summary>
    public static Action? CloseAction { get; set; }

    public static int BeforeUserLevel { get; private set; }

    static UserLevelUpPopupScene() =>
        Runtime.Defaults(() =>
        {
            SceneName = DefaultSceneName;
            CloseAction = null;
            BeforeUserLevel = 0;
        });

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show(string sceneName, int beforeLevel)
    {
        (SceneName, BeforeUserLevel) = (sceneName, beforeLevel);
        Show(sceneName);
        // A new level may open the next tutorial.
        TutorialManager.Instance?.UpdateTutorialID();
    }

    /// <summary>
    /// Called directly, this drops CloseAction without running it; only OnClickClose runs the
    /// action.
    /// </summary>
    public static void Hide()
    {
        CloseAction = null;
        Hide(SceneName);
    }

    public void OnClickClose()
    {
        // The action is taken out and cleared before it runs, so a second call, such as the repeat
        // battle timer after a click, cannot run it again.
        var close = CloseAction;
        CloseAction = null;
        close?.Invoke();
        Hide();
    }

    int CurrentUserLevel
    {
        set => m_UserLevel.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    int UserTalkPoint
    {
        set => m_TalkPoint.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    int BeforeUserEnergy
    {
        // Stores the number as well as showing it, since AfterUserEnergy subtracts it later.
        set =>
            m_Energy[(int)eChangeType.Before].Text = (m_BeforeUserEnergy = value).ToString(
                CultureInfo.InvariantCulture
            );
    }

    int BeforeUserVantorelPoint
    {
        set =>
            m_VantorelAttributePoint[(int)eChangeType.Before].Text = (m_BeforeUserVantorelPoint = value).ToString(
                CultureInfo.InvariantCulture
            );
    }

    int AfterUserEnergy
    {
        set
        {
            // From 50 to 52 the label reads "52(+2▲)"; with no rise, or a fall, it shows the bare
            // value.
            var rise = value - m_BeforeUserEnergy;
            m_Energy[(int)eChangeType.After].Text =
                rise < 1
                    ? value.ToString(CultureInfo.InvariantCulture)
                    : string.Format(CultureInfo.InvariantCulture, "{0}(+{1}▲)", value, rise);
        }
    }

    int AfterUserVantorelPoint
    {
        // The test is on the new value, not on the rise: 3 points after 2 read "3(+1▲)", and 0
        // points read "0".
        set =>
            m_VantorelAttributePoint[(int)eChangeType.After].Text =
                value > 0
                    ? string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}(+{1}▲)",
                        value,
                        value - m_BeforeUserVantorelPoint
                    )
                    : value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Without a stored level the popup counts the player as level 1.
        var level = Networker.Data.HasEntry(DataKeys.UserLevel) ? Networker.Data.Find(DataKeys.UserLevel) : 1;
        CurrentUserLevel = level;
        // A level without a row in the table leaves its labels as Layout built them.
        if (DataStorage.Find<UserExpData>(BeforeUserLevel) is { } before)
        {
            UserTalkPoint = before.TalkPointMaxLevel;
            BeforeUserEnergy = before.MaxLevel;
            BeforeUserVantorelPoint = VantorelPoint(BeforeUserLevel);
        }
        if (DataStorage.Find<UserExpData>(level) is { } after)
        {
            AfterUserEnergy = after.MaxLevel;
            AfterUserVantorelPoint = VantorelPoint(level);
        }
        // In repeat battle the popup closes itself after the delay set below, so the rewards must
        // be filled in and recorded by then without waiting for a press.
        FillRewards();
        if (Defines.UseRepeatBattle)
            DelayAction(1.5f, OnClickClose);
        AnalyticsManager.LogEvent(string.Format(CultureInfo.InvariantCulture, "levelup_{0}", level));
        if (Defines.CountryCode == "tw")
            DelayAction(1, AskStoreReview);
    }

    /// <summary>In the "tw" edition, the level named in the settings invites the player to review the game once.</summary>
    static void AskStoreReview()
    {
        // A missing setting gives 0, which matches no level from 1 upwards, so no review is asked
        // for.
        var thanks = DataStorage.FindSetting("storereview_thanks_level")?.Value1 ?? 0;
        if (!Networker.Data.HasEntry(DataKeys.UserLevel) || thanks != Networker.Data.Find(DataKeys.UserLevel))
            return;
        CommonLinkPopupScene.OfferUnlessTaken(
            PlatformInteractionType.Review,
            eCommonLinkPopupType.UserLevelup6StoreReviewGoogle,
            withLoading: false
        );
    }

    void FillRewards()
    {
        // Loops over a copy, so that destroying a child cannot disturb the enumeration.
        foreach (var child in m_RewardGrid.Object.Children.ToArray())
            child.Destroy();
        var rewards = Networker.Data.FindOrEmpty(DataKeys.LevelRewards);
        foreach (var reward in rewards)
        {
            var card = m_RewardTemplateObject.Copy(m_RewardGrid.Object);
            card.Object.Name = m_RewardTemplateObject.Object.Name;
            card.UpdateInformation(reward.RewardId, reward.RewardCount);
            card.Object.Activate();
        }
        // The gifts are also added to the repeat battle's result, after the packets it already
        // holds.
        if (Defines.UseRepeatBattle)
            Defines.RepeatBattleResultInfo.RewardPackets.AddRange(rewards);
        m_RewardGrid.Reposition();
    }

    /// <summary>The attribute points that a level gives, within the table's bounds.</summary>
    static int VantorelPoint(int level)
    {
        var min = DataStorage.Setting("min_vantorel_attribute_level");
        var max = DataStorage.Setting("max_vantorel_points");
        // The level in the minimum setting gives the first point. With a minimum of 10 and a
        // maximum of 30, level 9 gives 0, level 10 gives 1, and level 45 gives 36, which is cut to
        // 30.
        var points = level + 1 - min;
        if (max < 1)
            Debug.LogFormat("CheckMinMaxPoint({0}) -> Faild Find DataSet  {1}", points, "max_vantorel_points");
        // The upper bound is tested first, so a maximum of 0 gives 0 points at every level.
        return points > max ? max
            : points > 0 ? points
            : 0;
    }
}
