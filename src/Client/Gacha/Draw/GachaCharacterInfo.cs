using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Gacha;

/// <summary>The panel that a long press on a revealed heroine opens: her stats and stigma colour.</summary>
public sealed class GachaCharacterInfo : Script
{
    static readonly string[] s_ColorNames =
    [
        "ui_stigma_red",
        "ui_stigma_blue",
        "ui_stigma_yellow",
        "ui_stigma_green",
        "ui_stigma_purple",
    ];

    public Color[] m_StigmaColors = [Palette.Warning, Palette.Accent, Palette.Gold, Palette.Good, Palette.Rare];
    public List<string> m_StigmaColorNames = [];
    public SceneObject[] m_Objs = [];
    public Label m_CharacterName = null!;
    public Label m_HP = null!;
    public Label m_Attack = null!;
    public Label m_Defence = null!;
    public Label m_CostumeHP = null!;
    public Label m_CostumeAttack = null!;
    public Label m_CostumeDefence = null!;
    public Label m_StigmataColor = null!;
    public Picture? m_CharacterCard;
    public Label m_AttractRank = null!;

    public void ShowInfo(CharacterInformation info)
    {
        foreach (var part in m_Objs)
        {
            part.Active = true;
            part.ResetTweenAndPlay();
        }
        m_CharacterName.Text = info.Name;
        try
        {
            m_HP.Text = $"{info.HP}";
            m_Attack.Text = $"{info.Attack}";
            m_Defence.Text = $"{info.Defence}";
            m_CostumeHP.Text = $"{info.CostumeHP}";
            m_CostumeAttack.Text = $"{info.CostumeAttack}";
            m_CostumeDefence.Text = $"{info.CostumeDefence}";
        }
        catch (Exception error)
        {
            Debug.LogWarningFormat("gacha character info stats. [{0}]", error.Message);
        }
        if (m_CharacterCard is null)
            return;
        if (DataStorage.Find<CharResourceData>(info.CharacterData?.BaseResource ?? 0) is { } row)
            m_CharacterCard.Texture = Resources.Find<Texture>(row.CardResource);
        var color = info.CharacterData?.ColorType ?? 0;
        if (color is >= 1 and <= 5 && color <= m_StigmaColorNames.Count)
            (m_StigmataColor.Text, m_StigmataColor.Color) = (m_StigmaColorNames[color - 1], m_StigmaColors[color - 1]);
        else
            (m_StigmataColor.Text, m_StigmataColor.Color) = ("-", Color.White);
        m_AttractRank.Text = $"{Rng.Range(5, 500)}";
    }

    public void HideInfo()
    {
        foreach (var part in m_Objs)
            part.Active = false;
    }

    protected override void OnWake()
    {
        HideInfo();
        try
        {
            foreach (var key in s_ColorNames)
                // The first heroine's draw comes before the download, with the built-in texts only.
                m_StigmaColorNames.Add(key.FindDescriptionOrSystem());
        }
        catch (Exception error)
        {
            Debug.LogWarningFormat("stigma colour names. [{0}]", error.Message);
        }
    }
}
