/*
 * Holds the player's option values with their defaults and turns them into bytes and back. Both
 * directions run through Visit, which hands each field to a function and stores what that function
 * returns, so reading and writing share one field order. Option.SaveInfo puts the bytes into the
 * preferences as Base64 text, and Option.LoadInfo reverses this.
 */
namespace Quillane.Client.Lobby;

public static partial class Option
{
    /// <summary>The options record. It is stored as a mark followed by its fields, little-endian, in a fixed order.</summary>
    public sealed record OptionInfo
    {
        /// <summary>"OPT1"; a new field needs a new mark.</summary>
        const int Mark = 0x3154504F;

        /// <summary>
        /// The initial values here are the defaults a player has until a stored record is read.
        /// </summary>
        public bool UseBGM = true;
        public float BGMValue = 1;
        public bool UseSoundFX = true;
        public float SoundFXValue = 0.5f;
        public bool UseVoice = true;
        public float VoiceValue = 1;

        /// <summary>0 low, 1 middle, 2 high.</summary>
        public int FrameIndex = 1;
        public bool UseIllust = true;
        public bool Use3DSkill = true;
        /// <summary>
        /// When true the screen may go dark: ApplyScreenSave keeps it awake only while this is
        /// false.
        /// </summary>
        public bool UseScreenSave;
        public bool UseIllustHighResolution = true;
        public bool UsePushEvent = true;
        public bool UsePushNormal = true;
        public bool UsePushGuild = true;
        public bool UsePushNight;
        public bool UsePushRaid = true;
        public bool UsePushBattleEnd = true;
        public bool UsePushHamburgerFull = true;
        public bool UsePushDispatch = true;
        public bool UsePushRaidAccess = true;
        public int LobbyBGID = 101;
        public int LobbyBGMID = 101;

        public static OptionInfo FromBytes(byte[] bytes)
        {
            var reader = new BinaryReader(new MemoryStream(bytes));
            // Bytes that end too early raise EndOfStreamException, an IOException; LoadInfo
            // catches that as well as the exception below, and since it assigns Info only after a
            // full read, the old record survives.
            if (reader.ReadInt32() != Mark)
                throw new InvalidDataException("The stored bytes are not an options record.");
            var info = new OptionInfo();
            // The readers ignore the current value they are given and return the next one from the
            // stream, which Visit then assigns.
            info.Visit(_ => reader.ReadBoolean(), _ => reader.ReadSingle(), _ => reader.ReadInt32());
            return info;
        }

        public byte[] ToBytes()
        {
            var stream = new MemoryStream();
            var writer = new BinaryWriter(stream);
            // The mark takes 4 bytes, the 16 switches 1 each, and the 3 volumes and 3 numbers 4
            // each, 44 bytes in all.
            writer.Write(Mark);
            Visit(Writing<bool>(writer.Write), Writing<float>(writer.Write), Writing<int>(writer.Write));
            return stream.ToArray();

            static Func<T, T> Writing<T>(Action<T> write) =>
                value =>
                {
                    write(value);
                    // Visit assigns whatever comes back, so returning the same value keeps saving
                    // from changing the live record.
                    return value;
                };
        }

        /// <summary>Passes every field through the function for its type, in the stored order.</summary>
        void Visit(Func<bool, bool> flag, Func<float, float> volume, Func<int, int> number)
        {
            // Swapping two fields of the same type would still read old records without an error,
            // but with their values exchanged.
            UseBGM = flag(UseBGM);
            BGMValue = volume(BGMValue);
            UseSoundFX = flag(UseSoundFX);
            SoundFXValue = volume(SoundFXValue);
            UseVoice = flag(UseVoice);
            VoiceValue = volume(VoiceValue);
            // No range is checked here; ApplyFrameRate treats a number outside 0 to 2 as the
            // middle rate and keeps the current quality level.
            FrameIndex = number(FrameIndex);
            UseIllust = flag(UseIllust);
            Use3DSkill = flag(Use3DSkill);
            UseScreenSave = flag(UseScreenSave);
            UseIllustHighResolution = flag(UseIllustHighResolution);
            UsePushEvent = flag(UsePushEvent);
            UsePushNormal = flag(UsePushNormal);
            UsePushGuild = flag(UsePushGuild);
            UsePushNight = flag(UsePushNight);
            UsePushRaid = flag(UsePushRaid);
            UsePushBattleEnd = flag(UsePushBattleEnd);
            UsePushHamburgerFull = flag(UsePushHamburgerFull);
            UsePushDispatch = flag(UsePushDispatch);
            UsePushRaidAccess = flag(UsePushRaidAccess);
            LobbyBGID = number(LobbyBGID);
            LobbyBGMID = number(LobbyBGMID);
        }
    }
}
