namespace Quillane.Client.Items;

/// <summary>What a stigma popup lets the player do with the stigma.</summary>
public enum eStigmaInformationType
{
    /// <summary>Mount it on its character, or take it off.</summary>
    Equip = 0,

    /// <summary>Go to the stigma screen of its character.</summary>
    Change = 1,
    View = 2,
}

/// <summary>The details of one stigma.</summary>
public abstract class StigmaInformationPopupScene : AdditiveIllustScene
{
    public const string SceneName = "StigmaInformationPopup";
    protected static StigmaInformation? m_StigmaInformation;
    protected static eStigmaInformationType m_InformationType;
    protected static bool m_UseLock;

    /// <summary>What the opener does when the popup closes, and when its buttons are pressed; each is cleared once run.</summary>
    public static Action? OnClose;

    public static Action? OnMount;
    public static Action? OnUnmount;
    public static Action? OnEnhance;

    public static void Display(StigmaInformation stigmaInformation, eStigmaInformationType type)
    {
        (m_StigmaInformation, m_InformationType, m_UseLock) = (stigmaInformation, type, false);
        Show(SceneName);
        Displaying = SceneCatalogue.Contains(SceneName);
    }
}
