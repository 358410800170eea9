namespace Quillane.Client.Battle;

public sealed partial class AbnormalPowerPoint
{
    /// <summary>One request to apply a status-effect row.</summary>
    public sealed class AbnormalArgs
    {
        int m_AbnormalId;

        /// <summary>Setting the id looks its row up at once.</summary>
        public int AbnormalId
        {
            get => m_AbnormalId;
            set
            {
                m_AbnormalId = value;
                Buff = DataStorage.Find<BuffData>(value);
            }
        }

        /// <summary>-1 never expires.</summary>
        public int TurnCount = -1;
        public ICharacter? Master;

        /// <summary>The owner of the container that the request goes to.</summary>
        public ICharacter? Slave;
        public bool DisplayHUD = true;

        /// <summary>A leader's passive, which the overlap group does not refuse.</summary>
        public bool FromLeader;

        public BuffData? Buff { get; private set; }
    }
}
