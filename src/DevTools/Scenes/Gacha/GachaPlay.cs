using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;

namespace Quillane.DevTools;

/// <summary>Fills the summons presentation with eleven of one heroine, so that it can play without a draw.</summary>
public sealed class GachaPlay : MonoBase
{
    const int CharacterID = 10011;

    public int m_Grade = 1;

    protected override void OnAwake()
    {
        base.OnAwake();
        CheatGachaManager();
    }

    public void CheatGachaManager() =>
        GachaManager.CharacterInfos = [
            .. Enumerable
                .Range(0, GachaManager.MaxCount)
                .Select(_ => new CharacterInformation(CharacterID, m_Grade, 1)),
        ];
}
