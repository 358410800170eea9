namespace Quillane.Client.Lobby;

/// <summary>The options popup. So far it offers the request of its toggle buttons' switches.</summary>
public sealed partial class OptionPopup : AdditiveScene
{
    /// <summary>Asks which toggle buttons the edition shows; the action runs once, after the answer is cached.</summary>
    public static void RequestFlag(Action? action) =>
        Networker.Do.OptionFlagQuery(
            (ok, _) =>
            {
                if (!ok)
                {
                    Debug.LogError("option flag is failure.");
                    return;
                }
                Replies.Try("option flag exception. [{0}]", () => action?.Invoke());
            }
        );
}
