namespace Quillane.Client.Stages;

/// <summary>A story map's remembered position: an episode and stage, and the ones that follow them. 0 is unset.</summary>
public record struct WorldMapInfos(int Episode, int Stage, int NextEpisode, int NextStage)
{
    const string TypeName = nameof(WorldMapInfos);

    /// <summary>The record as stored: its type's name and the four fields, as Base64 text.</summary>
    public readonly string ToBase64()
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            writer.Write(TypeName);
            foreach (var value in (int[])[Episode, Stage, NextEpisode, NextStage])
                writer.Write(value);
        }
        return Convert.ToBase64String(bytes.ToArray());
    }

    /// <summary>Reads one record from the start of the text; null when the text holds none.</summary>
    public static WorldMapInfos? FromBase64(string text)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(Convert.FromBase64String(text)));
            if (reader.ReadString() != TypeName)
                return null;
            return new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        }
        catch (Exception error) when (error is FormatException or EndOfStreamException or IOException)
        {
            return null;
        }
    }
}

/// <summary>What the episode reward popup says.</summary>
public enum eEpisodeRewardPopupType
{
    SuccessReceiveReward = 0,
    NotEnoughClearStars = 1,
    NotEnoughInventory = 2,
}
