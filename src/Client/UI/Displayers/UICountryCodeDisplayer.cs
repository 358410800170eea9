using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Shows, of each set of objects, the one for this edition: the second for "tw" and else the first.</summary>
public sealed class UICountryCodeDisplayer : Script
{
    [Copied]
    public sealed record UICountryCodeObjs(params SceneObject[] Objs);

    public UICountryCodeObjs[] m_List = [];

    public void Display()
    {
        foreach (var set in m_List)
        {
            set.Objs.Deactivates();
            set.Objs.ElementAtOrDefault(Defines.CountryCode == "tw" ? 1 : 0).Activate();
        }
    }

    protected override void OnWake() => Display();
}
