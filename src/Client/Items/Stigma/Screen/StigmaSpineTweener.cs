namespace Quillane.Client.Items;

/// <summary>The heroine in the middle of the stigma screen, standing in the centre or to the left of the board.</summary>
public sealed class StigmaSpineTweener : Script
{
    /// <summary>What stands for her: her card, drawn large.</summary>
    public CharacterCard SpinePlayer = null!;

    /// <summary>Her card and her sockets, shown while she is chosen.</summary>
    public SceneObject m_Stage = null!;

    /// <summary>The card that holds her and her name tag; it gives its room to the board while neither shows.</summary>
    public SceneObject m_Side = null!;
    public SceneObject m_NameTag = null!;

    public bool IsCenter { get; private set; } = true;
    public bool IsLeft { get; private set; }

    public void MoveCenter() => (IsCenter, IsLeft) = (true, false);

    public void MoveLeft() => (IsCenter, IsLeft) = (false, true);

    public void Show(CharacterInformation? character)
    {
        m_Stage.Active = character is not null;
        SpinePlayer.UpdateCharacterInformation(character);
        SpinePlayer.DisableLabel();
    }

    /// <summary>Run by the screen each frame, since this object is out of the tree while the card is hidden.</summary>
    public void FitSide() => m_Side.Active = m_Stage.Active || m_NameTag.Active;

    /// <summary>Her card leaps as a stigma goes in or comes out.</summary>
    public void PlayMount()
    {
        SpinePlayer.Object.LocalScale = new(1.12f, 1.12f, 1);
        ScaleTween.Begin(SpinePlayer.Object, 0.3f, Vector3.One);
    }
}
