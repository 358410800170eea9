using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>Starts loading the tables on a worker thread as soon as its scene starts.</summary>
public sealed class SpeechDialog : MonoBase
{
    public DataThreadLoader m_DataThreadLoader = null!;

    protected override void OnStart()
    {
        base.OnStart();
        m_DataThreadLoader.MakeStorage();
    }
}
