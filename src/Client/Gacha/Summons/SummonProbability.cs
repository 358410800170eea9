/*
 * Opens a rates page in the webview popup for each summons button. A click handler passes one
 * string key to Find, which looks up its text in the URL strings, and ShowURL resolves that text
 * through WebLinks before showing it.
 */
using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Gacha;

/// <summary>Opens the published chances of each summons.</summary>
public sealed class SummonProbability : Script
{
    public string[] m_URLStepup = ["summons_rates_stepup"];
    public string[] m_URLRecommendations = ["summons_rates_heroine_high"];
    /// <summary>
    /// The order counts: the High handler reads index 0 and the plain one index 1, so both entries
    /// must be present.
    /// </summary>
    public string[] m_URLZedazars = ["summons_rates_heroine_high", "summons_rates_heroine"];
    public string[] m_URLEquipment = ["summons_rates_equipment_high", "summons_rates_equipment"];
    public string m_URLFriend = "summons_rates_friend";

    public void OnClickStepup() => ShowURL(Find(m_URLStepup[0]));

    public void OnClickRecommendation() => ShowURL(Find(m_URLRecommendations[0]));

    public void OnClickZedazarHigh() => ShowURL(Find(m_URLZedazars[0]));

    public void OnClickZedazar() => ShowURL(Find(m_URLZedazars[1]));

    public void OnClickEquipmentHigh() => ShowURL(Find(m_URLEquipment[0]));

    public void OnClickEquipment() => ShowURL(Find(m_URLEquipment[1]));

    public void OnClickFriend() => ShowURL(Find(m_URLFriend));

    public static void ShowURL(string url) => CommonWebviewPopupScene.ShowURL(WebLinks.Resolve(url));

    static string Find(string key) => key.FindDescription(eStringType.URL);
}
