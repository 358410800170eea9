using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.BattleUI;

// The card illustrations of the party and the support friend, packed once a battle into one atlas for every card.
public partial class UserScreen
{
    SpriteAtlas? m_ZedazarSkillCardAtlas;

    /// <summary>The card illustrations of the party and the friend, or null before the battle has built it.</summary>
    public SpriteAtlas? ZedazarSkillCardAtlas => m_ZedazarSkillCardAtlas;

    /// <summary>The support friend's character, whose card joins the atlas; 0 for none.</summary>
    protected virtual int AtlasFriendId =>
        Networker.Data.HasEntry(DataKeys.BattleFriend) && Networker.Data.Find(DataKeys.BattleFriend) is { } friend
            ? friend.DatasetId
            : 0;

    /// <summary>
    /// Loads the card illustration of each card's heroine and of the support friend, each texture once, and packs
    /// them into the card atlas; the cards then draw from it.
    /// </summary>
    public virtual void MakeZedazarAtlas()
    {
        // The wall clock: the time the work takes, which the game clock does not see.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var textures = new List<Texture>();
        foreach (var button in UserButtons)
            if (button.Zedazar is { } heroine)
                Collect(heroine.Id, textures);
        if (AtlasFriendId is > 0 and var friend)
            Collect(friend, textures);
        Debug.LogWarningFormat("- Zedazar Texture Loaded Time : {0}", watch.Elapsed.TotalSeconds);
        watch.Restart();
        if (textures.Count > 0)
            RuntimeUIAtlasMaker.UpdateUIAtlas(ref m_ZedazarSkillCardAtlas, [.. textures]);
        Debug.LogWarningFormat("- Make TextureAtals Time : {0}", watch.Elapsed.TotalSeconds);
        textures.Clear();
        Resources.UnloadUnusedAssets();
        foreach (var button in UserButtons)
            button.ShowIllust();
    }

    static void Collect(int characterId, List<Texture> textures)
    {
        if (characterId.FindCharacterData() is not { } row)
        {
            Debug.LogFormat("not found CharacterData id = {0}\n{1}", characterId, Environment.StackTrace);
            return;
        }
        if (DataStorage.Find<CharResourceData>(row.BaseResource) is not { } resource)
        {
            Debug.LogFormat("not found CharResourceData id = {0}\n{1}", row.BaseResource, Environment.StackTrace);
            return;
        }
        if (
            resource.CardResource.IsValidText()
            && Resources.Find<Texture>(resource.CardResource) is { } texture
            && !textures.Exists(known => known.Name == texture.Name)
        )
            textures.Add(texture);
    }
}
