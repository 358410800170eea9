using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>A small portrait of one of the player's heroines beside a line, with an emotion mark.</summary>
public sealed class PlayerSticker : MonoBase
{
    public Sprite IllustIcon = null!;
    public Sprite EmotionIcon = null!;

    public void AppliIcons(string illust, string emotion)
    {
        if (!illust.IsValidText())
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        IllustIcon.SpriteName = illust;
        if (!emotion.IsValidText())
        {
            EmotionIcon.Deactivate();
            return;
        }
        EmotionIcon.Activate();
        EmotionIcon.SpriteName = emotion;
        EmotionIcon.ResetTweenAndPlay();
    }
}
