using System.Globalization;
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Theme;

namespace Quillane.Client.UI;

/// <summary>
/// One reward: an item, a currency, a character or a piece of equipment, with its icon, grade stars and count. A tap
/// opens the matching detail popup.
/// </summary>
public sealed partial class RewardCard : Script, IItemCard
{
    SceneObject m_StarRoot = null!;
    SceneObject[] m_Stars = [];
    Picture m_ItemImage = null!;
    SceneObject m_Empty = null!;
    Label m_ItemCountText = null!;
    Label m_AmountText = null!;
    SceneObject m_RecevieEffect = null!;
    Button m_ItemCollider = null!;
    Sprite m_Edge = null!;

    int m_DatasetId;
    eMailDirectionType m_ItemType;
    int m_Grade;
    int m_ItemCount;
    int m_Amount;
    int m_Level = 1;
    string m_ItemImageName = "";
    bool m_EnabledPopupInfo = true;
    Action<RewardCard>? m_OnClick;

    public int DatasetId
    {
        get => m_DatasetId;
        set => m_DatasetId = value;
    }

    public eMailDirectionType ItemType
    {
        set => m_ItemType = value;
    }

    public int Grade
    {
        get => m_Grade;
        set
        {
            m_Grade = value;
            m_Edge.Color = Palette.OfGrade(value);
            if (value <= 0)
            {
                m_StarRoot.Deactivate();
                return;
            }
            m_StarRoot.Activate();
            for (int i = 0; i < m_Stars.Length; i++)
                m_Stars[i].Active = i < value;
        }
    }

    /// <summary>An empty or unknown name shows the empty frame and leaves the picture as it was.</summary>
    public string ItemImageName
    {
        get => m_ItemImageName;
        set
        {
            if (value.IsValidText() && Resources.Find<Texture>(value) is { } texture)
            {
                m_ItemImageName = value;
                m_Empty.Deactivate();
                m_ItemImage.Activate();
                m_ItemImage.Texture = texture;
            }
            else
            {
                m_ItemImageName = "";
                m_Empty.Activate();
            }
        }
    }

    public int ItemCount
    {
        get => m_ItemCount;
        set => m_ItemCountText.Text = ShowCount(m_ItemCount = value);
    }

    /// <summary>The amount of a currency.</summary>
    public int Amount
    {
        get => m_Amount;
        set => m_AmountText.Text = ShowCount(m_Amount = value);
    }

    public bool EnabledPopupInfo
    {
        get => m_EnabledPopupInfo;
        set => m_EnabledPopupInfo = value;
    }

    public Action<RewardCard>? OnClick
    {
        set => m_OnClick = value;
    }

    /// <summary>A tap on the card opens something of its own: the details of its item, or why they cannot be shown.</summary>
    public bool OpensDetail =>
        EnabledPopupInfo
        && DatasetId > 0
        && m_ItemType switch
        {
            <= eMailDirectionType.FriendshipPoint or eMailDirectionType.RaidCoin => false,
            eMailDirectionType.Character or eMailDirectionType.Equipment => true,
            _ => DataStorage.Find<ItemData>(DatasetId) is not null,
        };

    /// <summary>
    /// Whether the card takes taps itself; without, a tap reaches what lies under it, such as the row that holds it.
    /// Only the hit area goes: a disabled button would grey the reward's picture.
    /// </summary>
    public bool Collider
    {
        set => m_ItemCollider.Get<Engine.Physics.Collider>()?.Enabled = value;
    }

    public void UpdateInformation(int datasetId, int count)
    {
        ResetInformation();
        if (datasetId <= 0)
        {
            Hide();
            return;
        }
        if (DataStorage.Find<ItemData>(datasetId) is { } item)
            Apply(item, count);
    }

    public void UpdateInformation(ItemData? item, int count)
    {
        ResetInformation();
        if (item is null)
            Hide();
        else
            Apply(item, count);
    }

    /// <summary>
    /// A heroine or a foe of a stage, from her own row rather than an item's: her picture and stars, no count; a tap
    /// shows her at the row's level.
    /// </summary>
    public void UpdateCharacter(ICharacterData row)
    {
        ResetInformation();
        if (row.ListCardResource.Split('@') is not [var sprite, var atlas, ..])
        {
            Hide();
            return;
        }
        m_ItemType = eMailDirectionType.Character;
        ItemImageName = $"AtlasTextures/{atlas}/{sprite}";
        Grade = row.Grade;
        DatasetId = row.ID;
        m_Level = Math.Max(1, row.Level);
    }

    public void ResetInformation()
    {
        m_Empty.Deactivate();
        ItemImageName = "";
        Grade = 0;
        DatasetId = 0;
        Amount = 0;
        ItemCount = 0;
        m_Level = 1;
        m_ItemType = eMailDirectionType.None;
        m_RecevieEffect.Deactivate();
    }

    public void Hide()
    {
        ResetInformation();
        m_ItemImage.Deactivate();
        m_Empty.Activate();
    }

    /// <summary>Marks a reward that has just been received.</summary>
    public void ShowRecevieEffect()
    {
        m_RecevieEffect.Activate();
        m_RecevieEffect.ResetTweenAndPlay();
    }

    public void OnClickItem()
    {
        if (EnabledPopupInfo && DatasetId > 0)
        {
            OpenDetail();
            Debug.LogFormat("OnClickItem - {0}/{1}/{2}", DatasetId, Grade, m_ItemType);
        }
        m_OnClick?.Invoke(this);
    }

    void Apply(ItemData item, int count)
    {
        m_ItemType = (eMailDirectionType)item.ItemDirectionType;
        ItemImageName = item.ItemIcon;
        Grade = item.Grade;
        DatasetId = item.ID;
        if (m_ItemType is eMailDirectionType.SoftCoin or eMailDirectionType.HardCoin)
            Amount = count;
        else
            ItemCount = count;
    }

    void OpenDetail()
    {
        switch (m_ItemType)
        {
            case <= eMailDirectionType.FriendshipPoint or eMailDirectionType.RaidCoin:
                return;
            case eMailDirectionType.Character:
                OpenCharacter();
                return;
            case eMailDirectionType.Equipment:
                OpenEquipment();
                return;
            default:
                if (DataStorage.Find<ItemData>(DatasetId) is { } item)
                    ItemInfoPopupScene.Show(item.ItemIcon, item.IDName.FindDescription());
                return;
        }
    }

    void OpenCharacter()
    {
        var info = new CharacterInformation(DatasetId, Grade, m_Level);
        if (info.CharacterData is null)
            return;
        var refusal = info.CardType switch
        {
            eCharacterCardType.Level => "ui_msg_character_cant_info_check_1",
            eCharacterCardType.Grade => "ui_msg_character_cant_info_check_2",
            eCharacterCardType.Limit => "ui_msg_character_cant_info_check_3",
            _ => null,
        };
        if (refusal is null)
            CharacterShortInfoPopupScene.Display(CharacterShortInfoPopupScene.ShortSceneName, info, false);
        else
            CommonPopupScene.DisplaySingleMessagePopup(refusal.FindDescription());
    }

    void OpenEquipment()
    {
        var info = new EquipmentInformation(DatasetId, Grade, 1);
        var scene = "EquipmentDetailPopup";
        if (info.IsSet)
        {
            EquipmentSetDetailPopupScene.OnClickSetList = () =>
                EquipmentSetInfoPopupScene.DisplaySetInfo("EquipmentSetInfoPopup", info);
            scene = "EquipmentSetDetailPopup";
        }
        else if (info.IsExclusive)
        {
            EquipmentExclusiveDetailPopupScene.OnClickCharacterList = () =>
                EquipmentExclusiveCharacterInfoPopupScene.Display(info.EquipmentData);
            scene = "EquipmentExclusiveDetailPopup";
        }
        EquipmentPopupScene.DisplayDetailInfo(scene, info, eEquipmentPopupType.View);
    }

    static string ShowCount(int value) => value > 0 ? value.ToString(CultureInfo.InvariantCulture) : "";
}
