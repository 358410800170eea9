using Quillane.Client.Core;

namespace Quillane.Client.Stages;

/// <summary>The arena's deck slot: the heroine's list picture and her class.</summary>
public sealed partial class BattleDeckPVPCard : BattleDeckCard
{
    public Sprite m_CardImage = null!;
    public SceneObject m_Class = null!;

    /// <summary>One class mark per job, in job order.</summary>
    public SceneObject[] m_ClassObj = [];

    public Sprite CardImage => m_CardImage;

    /// <summary>The class shows only on a filled slot.</summary>
    public override bool IsCardCover
    {
        get => base.IsCardCover;
        set
        {
            base.IsCardCover = value;
            m_Class.Active = !value;
        }
    }

    public override void DisplayClass()
    {
        var job = CharacterInfo?.CharacterData?.Job ?? 0;
        for (int i = 0; i < m_ClassObj.Length; i++)
            m_ClassObj[i].Active = i + 1 == job;
    }

    public override void SetCharacterImage() =>
        m_CardImage.ChangeSprite(CharacterInfo?.CharacterData?.ListCardResource ?? "");
}
