/*
 * Builds the grid of costume icons and passes taps on to the caller. LoveSelectCostume.InitData
 * makes one LoveCostumeIcon for each entry of VersionIDs and gives them the same request callback,
 * which receives the tapped version. The icons don't change what she wears: their mark is read
 * from LoveManager.CurrentLoveInfo, so UpdateWorn has to be called after that changes.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The costume panel: an icon for each costume that the player owns of her.</summary>
public sealed class LoveSelectCostume : MonoBase
{
    public Func<LoveCostumeIcon> m_IconTemplate = null!;
    public GridLayout m_Grid = null!;

    Action? m_CloseAction;

    public void InitData(Action<int> requestAction, Action closeAction)
    {
        Debug.Log("LoveSelectCostume / Init");
        m_CloseAction = closeAction;
        // Old icons go first, or a second InitData would list the costumes twice. Without love
        // info the grid is left empty.
        m_Grid.Object.DestroyChildren();
        foreach (var version in LoveManager.CurrentLoveInfo?.VersionIDs ?? [])
        {
            var icon = m_IconTemplate();
            icon.Object.SetParent(m_Grid.Object);
            icon.Object.ResetTransform();
            icon.InitData(version, requestAction);
        }
    }

    public void UpdateWorn()
    {
        foreach (var icon in m_Grid.Object.GetAllInChildren<LoveCostumeIcon>())
            icon.UpdateWorn();
    }

    public void OnClickClose() => m_CloseAction?.Invoke();
}

/// <summary>One costume of the costume panel; the one that she wears is marked.</summary>
public sealed partial class LoveCostumeIcon : MonoBase
{
    int m_Version;
    Action<int>? m_Action;

    public int Version => m_Version;

    public void InitData(int version, Action<int> action)
    {
        (m_Version, m_Action) = (version, action);
        if (DataStorage.Find<CharacterVerData>(version) is { } row)
            m_CostumeIcon.ChangeSprite(row.Versionicon);
        Object.Name = $"Costume{version}";
        UpdateWorn();
    }

    /// <summary>
    /// Without love info the comparison is with null, so no icon is marked.
    /// </summary>
    public void UpdateWorn() => m_Worn.ApplyActive(LoveManager.CurrentLoveInfo?.VersionID == m_Version);

    public void OnClickButton()
    {
        Debug.LogFormat(
            "costumeIcon attractID:{0} version:{1}",
            LoveManager.CurrentLoveInfo?.AttractID ?? 0,
            m_Version
        );
        // The costume she already wears is not requested again: with version 3 worn, a tap on icon
        // 3 sends nothing and a tap on icon 4 sends 4.
        if (m_Version != LoveManager.CurrentLoveInfo?.VersionID && m_Action is not null)
            m_Action(m_Version);
    }
}

/// <summary>The accessory panel, which no button opens yet.</summary>
public sealed class LoveSelectAccessary : MonoBase
{
    Action? m_CloseAction;

    public void InitData(Action requestAction, Action closeAction)
    {
        Debug.Log("LoveSelectAccessary");
        m_CloseAction = closeAction;
    }

    public void OnClickClose() => m_CloseAction?.Invoke();
}
