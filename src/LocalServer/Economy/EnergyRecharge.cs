using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Economy;

/// <summary>Energy returns step by step while it is below the cap of the player's level; gifts may lift it above.</summary>
static class EnergyRecharge
{
    public static int EnergyCap(this Player player) => player.Tables.Get<UserExpData>(player.Account.Level).MaxLevel;

    /// <summary>Runs whenever an account is loaded, so that every rule sees the energy of this moment.</summary>
    public static void RechargeEnergy(this Player player)
    {
        var account = player.Account;
        var setting = player.Tables.Get<DefaultSettingData>("burger_replenish");
        var step = TimeSpan.FromMinutes(setting.Value1);
        var steps = (long)((player.Now - account.EnergyChargedAt) / step);
        var missing = Math.Max(0, player.EnergyCap() - player.Balance(Currency.Energy));
        var gained = Math.Clamp(steps * setting.Value2, 0, missing);

        player.Earn(Currency.Energy, gained);
        // A clock that was set back starts the step anew instead of making the player wait for the difference.
        account.EnergyChargedAt =
            gained == missing || player.Now < account.EnergyChargedAt
                ? player.Now
                : account.EnergyChargedAt + steps * step;
    }
}
