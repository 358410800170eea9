using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Story;

namespace Quillane.Client.Stages;

/// <summary>An episode card of the side-story map: its looping movie, its titles and its lock.</summary>
public sealed partial class BehindEpisodeItem : MonoBase
{
    SubEpisodeData? m_EpisodeData;
    bool m_IsLock;

    public SubEpisodeData? EpisodeData => m_EpisodeData;

    public bool IsLock
    {
        get => m_IsLock;
        set
        {
            m_IsLock = value;
            m_LockObject.ApplyActive(value);
        }
    }

    /// <summary>
    /// Movies are named by the card's place in her map, from 1, so the tenth is "010". Downloaded movies lie in the
    /// data folder; a build without bundles keeps them beside its own.
    /// </summary>
    public static string MoviePath(int position) =>
        string.Format(
            CultureInfo.InvariantCulture,
            Defines.UseAssetBundles
                ? "file:///{0}/Movies/behind_movie_0{1}.mp4"
                : "file://{0}/../Movies/behind_movie_0{1}.mp4",
            App.DataFolder,
            position
        );

    public void UpdateInformations(int index, SubEpisodeData? data)
    {
        m_EpisodeData = data;
        if (data is null)
        {
            PauseMedia();
            return;
        }
        Object.Name = $"Episode{data.ID}";
        // Her picture stands in until the movie is there to be played.
        if (Resources.Find<Texture>(data.ListImage) is { } picture)
            m_Texture.Texture = picture;
        m_MediaPlayer.Open(MoviePath(index));
        m_TitleText.Text = $"Episode.{data.Number}";
        m_SubTitleText.Text = data.Name.FindDescription();
        if (!Defines.OpenAllStage && data.ID != Defines.DefaultNormalEpisodeId)
        {
            IsLock = LoveManager.IsLockStory(data.ID);
            m_LockInfoText.Text = LoveManager.FindLockMessage(data.ID);
        }
        else
            IsLock = false;
        PauseMedia();
    }

    public void PlayMedia()
    {
        m_MediaPlayer.AutoPlay = true;
        m_MediaPlayer.Play();
    }

    public void PauseMedia()
    {
        m_MediaPlayer.AutoPlay = false;
        m_MediaPlayer.Pause();
    }

    public bool IsPlaying => m_MediaPlayer.IsPlaying;
}
