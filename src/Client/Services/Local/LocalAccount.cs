using System.Security.Cryptography;
using Quillane.Client.Core;
using Quillane.Client.UI;
using Quillane.Engine.Storage;

namespace Quillane.Client.Services;

/// <summary>An account that exists only on this computer, in place of one with a sign-in service.</summary>
public abstract class LocalAccount(string service)
{
    /// <summary>Null until the player has agreed to use it, and again after signing out.</summary>
    public ServiceUser? User =>
        StoredSettings.GetInt(Key("SignedIn")) == 0
            ? null
            : new(Secret("Id"), "local_account_name".FindSystemDescription(), Secret("Token"));

    public void SignOut() => StoredSettings.Delete(Key("SignedIn"));

    /// <summary>Tells the player that the account is a local one, unless it is signed in already, and lets them refuse.</summary>
    protected void Ask(Action done)
    {
        if (User is not null)
        {
            done();
            return;
        }
        CommonPopupScene.OnClickOK = () =>
        {
            StoredSettings.SetInt(Key("SignedIn"), 1);
            done();
        };
        CommonPopupScene.OnClickCancel = done;
        CommonPopupScene.DisplayMultiMessagePopup("local_account_notice".FindSystemDescription());
    }

    string Key(string part) => $"LocalAccount/{service}/{part}";

    /// <summary>Made once, so that signing in again finds the same game account.</summary>
    string Secret(string part)
    {
        if (!StoredSettings.Has(Key(part)))
            StoredSettings.SetString(Key(part), RandomNumberGenerator.GetHexString(32, lowercase: true));
        return StoredSettings.GetString(Key(part));
    }
}
