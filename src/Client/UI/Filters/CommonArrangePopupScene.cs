using Quillane.Client.Core;

namespace Quillane.Client.UI;

public enum eArrangeType
{
    Character,
    Equipment,
    Stigma,
    Last,
}

/// <summary>The base of the popups in which the player steps through the criteria that filter a list.</summary>
public abstract class CommonArrangePopupScene : AdditiveIllustScene
{
    protected static string m_RequestSceneName = null!;
    protected static eArrangeType m_ArrangeType;

    static CommonArrangePopupScene() =>
        Runtime.Defaults(() =>
        {
            m_RequestSceneName = "";
            m_ArrangeType = default;
        });

    protected ArrangeInformationHolder m_ArrangeInfoHolder = null!;

    /// <summary>The requester's name keys the stored criteria, so that each screen has its own.</summary>
    public static void Display(string requester, eArrangeType arrangeType) =>
        (m_RequestSceneName, m_ArrangeType) = (requester, arrangeType);

    protected abstract void Arrange();

    protected abstract void InitArrangeInformations();

    protected void InitDisplayItem() =>
        Array.ForEach(m_ArrangeInfoHolder.ArrangeInfos, criterion => criterion.InitDisplayItem());

    protected void LoadInfo() => m_ArrangeInfoHolder.LoadInfo(m_RequestSceneName);

    protected void SaveInfo() => m_ArrangeInfoHolder.SaveInfo(m_RequestSceneName);

    protected override void OnAwake()
    {
        base.OnAwake();
        LoadInfo();
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitArrangeInformations();
        InitDisplayItem();
    }
}
