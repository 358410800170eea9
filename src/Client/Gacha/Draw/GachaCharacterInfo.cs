using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Gacha;

/// <summary>
/// The panel that a long press on a revealed heroine opens: her stats and stigma colour; for a material card, what kind
/// of material it is, what it does and how many the player holds.
/// </summary>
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

    /// <summary>What only a heroine has: her stats, her stigma colour and her bond.</summary>
    public SceneObject[] m_HeroineObjs = [];

    /// <summary>What only a material card shows: its kind, what it does and how many are held.</summary>
    public SceneObject[] m_MaterialObjs = [];
    public Label m_MaterialKind = null!;
    public Label m_MaterialInfo = null!;
    public Label m_MaterialCount = null!;

    public void ShowInfo(CharacterInformation info)
    {
        foreach (var part in m_Objs)
        {
            part.Active = true;
            part.ResetTweenAndPlay();
        }
        m_CharacterName.Text = info.Name;
        // A material card has a heroine's row but none of her figures: 1 HP, no costume, no stigma colour.
        var isMaterial = IsMaterial(info);
        foreach (var part in m_HeroineObjs)
            part.Active = !isMaterial;
        foreach (var part in m_MaterialObjs)
            part.Active = isMaterial;
        if (isMaterial)
        {
            ShowMaterial(info);
            if (m_CharacterCard is not null)
                ShowCard(info, m_CharacterCard);
            return;
        }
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
        ShowCard(info, m_CharacterCard);
        var color = info.CharacterData?.ColorType ?? 0;
        if (color is >= 1 and <= 5 && color <= m_StigmaColorNames.Count)
            (m_StigmataColor.Text, m_StigmataColor.Color) = (m_StigmaColorNames[color - 1], m_StigmaColors[color - 1]);
        else
            (m_StigmataColor.Text, m_StigmataColor.Color) = ("-", Color.White);
        m_AttractRank.Text = $"{Rng.Range(5, 500)}";
    }

    static void ShowCard(CharacterInformation info, Picture card)
    {
        if (DataStorage.Find<CharResourceData>(info.CharacterData?.BaseResource ?? 0) is { } row)
            card.Texture = Resources.Find<Texture>(row.CardResource);
    }

    /// <summary>A material card has a heroine's row but none of her figures or traits.</summary>
    public static bool IsMaterial(CharacterInformation info) =>
        info.CharacterData is not null && info.CardType != eCharacterCardType.Nomal;

    /// <summary>The kind of a material card, such as "Training material"; empty for a heroine.</summary>
    public static string MaterialKind(CharacterInformation info) =>
        info.CardType switch
        {
            eCharacterCardType.Level => "gacha_material_level".FindDescription(),
            eCharacterCardType.Grade => "gacha_material_grade".FindDescription(),
            eCharacterCardType.Limit => "gacha_material_limit".FindDescription(),
            _ => "",
        };

    void ShowMaterial(CharacterInformation info)
    {
        m_MaterialKind.Text = MaterialKind(info);
        m_MaterialInfo.Text = info.CharacterData?.LongWord is { Length: > 0 } about ? about.FindDescription() : "";
        // Every card of this very row that the player holds, the ones just drawn among them.
        m_MaterialCount.Text =
            $"{Networker.Data.FindOrEmpty(DataKeys.Characters).Count(held => held.DatasetId == info.CharacterId)}";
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
