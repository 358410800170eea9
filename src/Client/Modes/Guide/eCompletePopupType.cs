namespace Quillane.Client.Modes;

/// <summary>What the completion notice names; it also picks the notice's title.</summary>
public enum eCompletePopupType
{
    Guide = 0,
    Mission = 1,
}
