using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>One half of the comparison: a stigma's sums, or why there is none to show.</summary>
public sealed class StigmaCompareWindow : Script
{
    public SceneObject m_EmptyGroup = null!;
    public StigmaBriefCard m_StigmaBriefCard = null!;
    public Label m_RequireSelectCharacter = null!;
    public Label m_RequireSelectStigma = null!;
    public Label m_MismatchStigmaType = null!;
    public Label m_MismatchStigmaSetType = null!;

    /// <summary>With a target, also says whether she already wears a stigma of its set.</summary>
    public void Mount(StigmaInformation info, CharacterInformation? target)
    {
        HideAll();
        m_StigmaBriefCard.Object.Activate();
        m_StigmaBriefCard.Reset(info);
        m_MismatchStigmaSetType.Object.Active = target is not null && !target.CanMountStigma(info);
    }

    public void Empty()
    {
        HideAll();
        m_EmptyGroup.Activate();
    }

    /// <summary>The prompt to choose a heroine, or why there is none to choose (the text key of <paramref name="why"/>).</summary>
    public void NeedCharacter(string why = "ui_stigma_need_character")
    {
        HideAll();
        m_RequireSelectCharacter.Text = why.FindDescription();
        m_RequireSelectCharacter.Object.Activate();
    }

    /// <summary>The prompt to choose one, or why there is none to choose (the text key of <paramref name="why"/>).</summary>
    public void NeedStigma(string why = "ui_stigma_need_stigma")
    {
        HideAll();
        m_RequireSelectStigma.Text = why.FindDescription();
        m_RequireSelectStigma.Object.Activate();
    }

    public void MismatchStigmaType(int stigmaSlotType)
    {
        HideAll();
        if (stigmaSlotType == (int)eStigmaSlotType.Zedazar)
            m_MismatchStigmaType.Text = "ui_stigma_10".FindDescription();
        else if (stigmaSlotType == (int)eStigmaSlotType.Dovu)
            m_MismatchStigmaType.Text = "ui_stigma_11".FindDescription();
        m_MismatchStigmaType.Object.Activate();
    }

    public void HideAll()
    {
        m_EmptyGroup.Deactivate();
        m_StigmaBriefCard.Object.Deactivate();
        m_RequireSelectCharacter.Object.Deactivate();
        m_RequireSelectStigma.Object.Deactivate();
        m_MismatchStigmaType.Object.Deactivate();
        m_MismatchStigmaSetType.Object.Deactivate();
    }
}
