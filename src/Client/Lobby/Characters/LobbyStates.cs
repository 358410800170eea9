using Quillane.Client.Battle;

namespace Quillane.Client.Lobby;

/// <summary>Plays a love motion once for each request.</summary>
public sealed class LobbyAttractState : StateBehaviour
{
    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        if (state.IsTag("attract"))
            animator.SetInteger(LobbyPlayer.AttractType, 0);
    }
}

/// <summary>Lets a heroine be touched again once her big reaction is over.</summary>
public sealed class LobbyInteractionState : StateBehaviour
{
    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (animator.Object.Get<AnimationEventController>()?.Character is LobbyPlayer player)
            player.InteractionLock = false;
    }
}
