/*
 * Runs the episode carousel of the main story: it builds the cards, tracks the one in the middle
 * and claims the star reward. Flicks, arrows and card taps only ask the centerer to move; they
 * leave CurrentEpisodeId alone. Cards that touch the centre trigger set IsSelect, and
 * UpdateEpisodeInfomation of the base class turns the selected card into CurrentEpisodeId through
 * FindCurrentEpisodeId. Background, star progress and reward state are all worked out from
 * CurrentEpisodeId, so they have to be applied again after it changes.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

/// <summary>The episode carousel of the main story, with its lock rule, flicks and the episode reward.</summary>
public sealed class MainEpisodeManager : EpisodeManager
{
    public override void ApplyEpisodeBackground()
    {
        if (DataStorage.Find<EpisodeData>(CurrentEpisodeId) is not { } episode)
            return;
        Resources.Load<Texture>(
            episode.BackgroundImage,
            texture =>
            {
                // The texture arrives in a callback, by which time the picture may have been
                // destroyed, so both are checked before the assignment.
                if (texture is not null && m_EpisodeBackgroundSprite.Exists())
                    m_EpisodeBackgroundSprite.Texture = texture;
            }
        );
    }

    /// <summary>The bar fills from empty to the episode's share of its stars.</summary>
    public override void ApplyEpisodeClearAchievement()
    {
        var (earned, total) = EpisodeStars();
        var ratio = total > 0 ? (float)earned / total : 0;
        // The bar is emptied before the tween restarts, while the label below shows the final
        // figure at once. With 15 of 30 stars the bar runs from 0 to 0.5 under a label of 50%.
        m_ClearStageProgress.Value = 0;
        (m_ClearStageTween.From, m_ClearStageTween.To) = (0, ratio);
        m_ClearStageTween.Restart();
        m_ClearStagePersent.Text = $"{Percent(ratio)}%";
        ApplyRewardState(earned, total);
    }

    public override void InitList(IEpisodeData[] episodeDatas)
    {
        // ToList takes a copy of the children, so that destroying them cannot disturb the loop.
        // The old cards go before the base method adds new ones.
        foreach (var child in m_Grid.Object.Children.ToList())
            child.Destroy();
        base.InitList(episodeDatas);
    }

    public override void UpdateList(IEpisodeData[] episodeDatas)
    {
        // Cards are kept and matched by the last two digits of the id, so a row of another
        // difficulty can take over a card. A row with id 203 finds the card that holds 103, as
        // both leave 3, and UpdateItem then gives that card the id 203. A row without a matching
        // card is skipped.
        var items = Items.ToList();
        foreach (var episode in episodeDatas)
            if (items.Find(item => item.EpisodeId % 100 == episode.ID % 100) is { } item)
                UpdateItem(episode, item);
    }

    public override SceneObject? CreateItem(IEpisodeData episode)
    {
        var item = Build<EpisodeItem>("pfEpisodeItem");
        item.Object.SetParent(m_Grid.Object);
        UpdateItem(episode, item);
        item.OnClick = OnClickItem;
        return item.Object;
    }

    public override void UpdateItem(IEpisodeData episode, EpisodeItem item)
    {
        // The id is rewritten on each update because selection, centring and neighbour search
        // compare cards by it.
        item.EpisodeId = episode.ID;
        item.EpisodeNumber = episode.Number;
        item.EpisodeName = episode.Name.FindDescription();
        item.EpisodeIllust = episode.ListImage;
        item.OnTriggerEnterAction = OnItemTriggerEnter;
        item.OnTriggerExitAction = OnItemTriggerExit;
        // The lock is worked out here only, so a newly won stage shows on the card after the next
        // update.
        item.IsLock = !IsOpen(episode.ID);
    }

    /// <summary>The episode of the first card that touches the middle, or the current one.</summary>
    public override int FindCurrentEpisodeId() =>
        Items.FirstOrDefault(item => item.IsSelect)?.EpisodeId ?? CurrentEpisodeId;

    public override IEnumerator SelectItem()
    {
        // This routine is started straight after the list is built or updated, and centring waits
        // until that frame has ended. If no card has the current id, the carousel stays where it
        // is.
        yield return Wait.EndOfFrame;
        if (Items.FirstOrDefault(item => item.EpisodeId == CurrentEpisodeId) is { } item)
            m_CenterOnChild.CenterOn(item.Object);
    }

    /// <summary>A drag of more than the flick amount turns the carousel one card.</summary>
    public override void OnDragEnd(SceneObject? dragged)
    {
        if (MathF.Abs(DragWeight) <= AvailableFlickAmount)
            return;
        // The content moves against the direction of travel: a drag of -80 to the left becomes 80
        // and brings in the card on the right.
        DragWeight = -DragWeight;
        if (DragWeight > 0)
            OnClickMoveRight();
        else
            OnClickMoveLeft();
        DragWeight = 0;
    }

    public void OnClickItem(EpisodeItem item) => m_CenterOnChild.CenterOn(item.Object);

    public void OnClickMoveRight()
    {
        if (FindNextEpisodeItem() is { } item)
            m_CenterOnChild.CenterOn(item.Object);
    }

    public void OnClickMoveLeft()
    {
        if (FindBeforeEpisodeItem() is { } item)
            m_CenterOnChild.CenterOn(item.Object);
    }

    public EpisodeItem? FindNextEpisodeItem() => Neighbour(1);

    public EpisodeItem? FindBeforeEpisodeItem() => Neighbour(-1);

    public void OnItemTriggerEnter(EpisodeItem item)
    {
        // The saved map position follows the card as soon as it touches the middle, before
        // CurrentEpisodeId is updated.
        MainWorldMapScene.WorldMapInfos.Episode = item.EpisodeId;
        item.IsSelect = true;
    }

    public void OnItemTriggerExit(EpisodeItem item) => item.IsSelect = false;

    public void OnClickReward()
    {
        var stages = Networker.Data.HasEntry(DataKeys.Stages) ? Networker.Data.Find(DataKeys.Stages) : null;
        // The id is copied so that the request and the popup after the reply name the same
        // episode, even if the carousel has moved on meanwhile.
        var episodeId = CurrentEpisodeId;
        if (!stages.CompleteEpisode(episodeId, eBattleFormationSceneType.MainStory))
        {
            EpisodeRewardPopupScene.Show(
                eEpisodeRewardPopupType.NotEnoughClearStars,
                eBattleFormationSceneType.MainStory,
                episodeId
            );
            return;
        }

        // The loading display covers the wait and is hidden first thing in the reply, on success
        // and failure alike.
        SimpleLoading.Show();
        Networker.Do.EpisodeReward(
            episodeId,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(
                        response,
                        $"Episode Reward request is failure. [{response.Text.FindDescription()}]"
                    );
                    return;
                }
                EpisodeRewardPopupScene.Show(
                    eEpisodeRewardPopupType.SuccessReceiveReward,
                    eBattleFormationSceneType.MainStory,
                    episodeId
                );
                // The top menu is refreshed after the claim, and the button is swapped for the
                // received mark without a new look at the episode data.
                TopMainMenu.UpdateInformation();
                m_RewardCompleteObject.Active = true;
                m_RewardObject.Active = false;
            }
        );
    }

    /// <summary>
    /// The first episode of each difficulty is always open; another opens with the first won stage in it, or with a
    /// won stage that leads into it.
    /// </summary>
    public static bool IsOpen(int episodeId)
    {
        if (
            Defines.OpenAllStage
            || episodeId == Defines.DefaultNormalEpisodeId
            || episodeId == Defines.DefaultHardEpisodeId
            || episodeId == Defines.DefaultHellEpisodeId
        )
            return true;
        var stages = Networker.Data.HasEntry(DataKeys.Stages) ? Networker.Data.Find(DataKeys.Stages) : [];
        // If stage A of episode 1 names stage B of episode 2 as its next stage, one win in A opens
        // episode 2. A next stage that has no row gives null, which equals no episode id.
        return stages.Any(stage =>
            stage.WinCount > 0
            && DataStorage.Find<StageData>(stage.DatasetId) is { } row
            && (row.EpisodeID == episodeId || DataStorage.Find<StageData>(row.NextStageID)?.EpisodeID == episodeId)
        );
    }

    /// <summary>
    /// The clamp stops at both ends: with five cards, a step of 1 from index 4 stays at 4. If no
    /// card has the current id the first card is returned, or null when there are no cards.
    /// </summary>
    EpisodeItem? Neighbour(int step)
    {
        var items = Items.ToList();
        var index = items.FindIndex(item => item.EpisodeId == CurrentEpisodeId);
        if (index < 0)
            return items.FirstOrDefault();
        return items[Math.Clamp(index + step, 0, items.Count - 1)];
    }
}
