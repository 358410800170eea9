using AssetBundles;
using Quillane.Client.Core;

namespace Quillane.Client.Lobby;

// The voice pack and the illustration sets, which only builds with downloaded bundles offer.
public sealed partial class OptionBasic
{
    public void OnClickDownloadIllustSD() =>
        DownloadIllust(eVariantType.sd, eOptionDownload.SpineSD, highResolution: false);

    public void OnClickDownloadIllustHD() =>
        DownloadIllust(eVariantType.hd, eOptionDownload.SpineHD, highResolution: true);

    public void OnClickDownloadVoice()
    {
        if (UsesDownloadedBundles)
            OptionDownload.Show(eOptionDownload.Voice);
    }

    /// <summary>A game that plays on its built-in content, without the start screens' download, has nothing to switch.</summary>
    static bool UsesDownloadedBundles => Defines.UseAssetBundles && AssetBundleManager.Instance.IsDoneInitialize;

    /// <summary>A set whose listed size rounds to nothing is switched to without asking.</summary>
    void DownloadIllust(eVariantType set, eOptionDownload kind, bool highResolution)
    {
        if (!UsesDownloadedBundles)
            return;
        var bundles = AssetBundleManager.Instance;
        if (bundles.CapacityVariantToDownload(set) != 0)
        {
            OptionDownload.Show(kind);
            return;
        }
        bundles.StartRoutine(
            bundles.ChangeVariantAssetBundle(
                set,
                success =>
                {
                    if (!success)
                    {
                        Debug.LogError("Failed ChangeVariantAssetBundle");
                        return;
                    }
                    Info.UseIllustHighResolution = highResolution;
                    Option.SaveInfo();
                    RefillOpenTab();
                }
            )
        );
    }

    /// <summary>Refills the basic tab when the options popup is open.</summary>
    public static void RefillOpenTab()
    {
        if (OptionPopup.Instance?.Basic is not { } basic)
            return;
        basic.InitSound();
        basic.InitGraphic();
    }
}
