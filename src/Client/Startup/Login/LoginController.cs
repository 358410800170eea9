/*
 * Chooses SocialLogin for the country code "jp" and OrvantiLogin for any other, then passes
 * StartController on to it. The choice is made once, so a later change of the country code has no
 * effect.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>Chooses the sign-in of the edition once, and starts it.</summary>
public sealed class LoginController : Script
{
    public SocialLogin m_SocialLogin = null!;
    public OrvantiLogin m_OrvantiLogin = null!;
    bool m_Initialized;
    Login m_Login = null!;

    public void StartController(Action callback)
    {
        Initialize();
        m_Login.StartController(callback);
    }

    public void Initialize()
    {
        if (m_Initialized)
            return;
        m_Initialized = true;
        ApplyLoginType();
    }

    void ApplyLoginType() => m_Login = Defines.CountryCode == "jp" ? m_SocialLogin : m_OrvantiLogin;
}
