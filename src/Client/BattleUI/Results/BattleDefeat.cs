/*
 * Gives the defeat screens their shared start-up, side exits and package offer. OnStart runs by
 * itself once a subclass calls the base, while ShowPackageInducePopup has to be called by the
 * subclass, and its loss count lives in Defines, so it carries over between screens.
 */
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Startup;

namespace Quillane.Client.BattleUI;

/// <summary>The base of the defeat screens: the defeat music and the side buttons.</summary>
public abstract partial class BattleDefeat : AdditiveScene
{
    /// <summary>
    /// Read in OnStart, so a subclass must change it before calling the base.
    /// </summary>
    public string BGMSound = "music/defeat";
    public bool Looping;

    public override string AdditiveName => "";

    public void OverridePrevLevel() => ResultNavigation.OverridePrevLevel(ResultScreens.FormationName, victory: false);

    public void OnMoveCharacter() => ResultNavigation.MoveCharacter(victory: false);

    public void OnMoveEquipment() => ResultNavigation.MoveEquipment(victory: false);

    public void OnMoveHome() => ResultNavigation.MoveHome();

    /// <summary>Offers a package on every second loss outside the tutorial.</summary>
    public void ShowPackageInducePopup()
    {
        if (TutorialManager.Instance?.IsTutorial() == true)
            return;
        Defines.PackageInduceBattleLoseCount++;
        // The first loss makes the count 1 and stops here; the second makes it 2, resets it to 0
        // and may show the offer.
        if (Defines.PackageInduceBattleLoseCount < 2)
            return;
        Defines.PackageInduceBattleLoseCount = 0;
        if (DataStorage.FindSetting("use_package_popup") is { Value1: > 0 })
            ResultScreens.ShowPackageOffer();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Restores normal speed, whatever scale was in force before.
        Clock.Scale = 1.0f;
        BGMPlayer.Play(BGMSnapType.Result, BGMSound, Looping, 0.1f);
        CompletePopupManager.DoComplete();
    }
}
