using Quillane.Client.Core;

namespace Quillane.Client.Stages;

/// <summary>The ordinary deck slot, which shows the character's card picture.</summary>
public sealed partial class BattleDeckCommonCard : BattleDeckCard
{
    public Picture m_CardImage = null!;

    public Texture? CardImage => m_CardImage.Texture;

    public override void SetCharacterImage()
    {
        var info = CharacterInfo;
        if (info?.CharacterData is not { } row || DataStorage.Find<CharResourceData>(row.BaseResource) is not { } art)
            return;
        Resources.Load<Texture>(
            art.CardResource,
            texture =>
            {
                // A slot may have changed hands while the picture was on its way.
                if (texture is not null && m_CardImage.Exists() && CharacterInfo == info)
                    m_CardImage.Texture = texture;
            }
        );
    }
}
