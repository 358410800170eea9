using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Items;

/// <summary>One stigma: the server's record joined with the row of its level, or a preview of a row.</summary>
/// <remarks>Test for presence with <c>is null</c>: against null, both <c>==</c> and <c>!=</c> are false.</remarks>
public sealed partial class StigmaInformation : IInventoryInformation
{
    /// <summary>The levels at which an enhancement adds a sub option.</summary>
    public static readonly int[] SpecialRating = [3, 6, 9, 12, 15];

    [OutlivesReset("The blank row that stands for a missing one; nothing writes to it.")]
    static readonly StigmaData NoRow = new();

    public StigmaInformation(StigmaPacket packet, CharacterInformation? referenceInformation = null)
    {
        ReferenceInformation = referenceInformation;
        InitStigmaInformation(packet);
    }

    public StigmaInformation(StigmaData stigmaData) => InitStigmaInformation(stigmaData);

    public ulong UniqueId { get; private set; }

    /// <summary>The id of its row, which changes with the level.</summary>
    public int StigmaDatasetId => StigmaData.ID;

    /// <summary>A blank row, with the id 0, when the table has none for it.</summary>
    public StigmaData StigmaData { get; private set; } = NoRow;

    /// <summary>The reply cache's own record, so that an enhancement shows at once; null for a preview.</summary>
    public StigmaPacket? StigmaBaseInfo { get; private set; }

    /// <summary>Its wearer, or the character that a popup compares it with.</summary>
    public CharacterInformation? ReferenceInformation { get; set; }

    /// <summary>An <see cref="eStigmaColorType"/>; 0 for a preview.</summary>
    public int Color { get; private set; }
    public bool Selected { get; set; }
    public bool Lock { get; set; }
    public bool Use { get; set; }
    public bool New { get; set; }

    public string Name => StigmaData.Name.FindDescription();
    public string Icon => $"{ColorName}_{StigmaData.Icon}";
    public int Level => StigmaData.Rating;
    public int MaxLevel => StigmaData.BuildUp;
    public int Grade => StigmaData.Grade;
    public int Rare => StigmaData.Rare;

    /// <summary>An <see cref="eStigmaSlotType"/>.</summary>
    public int Type => StigmaData.StigmaType;
    public bool IsZedazar => Type == (int)eStigmaSlotType.Zedazar;
    public bool IsDovu => Type == (int)eStigmaSlotType.Dovu;

    /// <summary>0 for none.</summary>
    public int GroupSet => StigmaData.Set;

    public string ColorName =>
        (eStigmaColorType)Color switch
        {
            eStigmaColorType.Red => "red",
            eStigmaColorType.Blue => "blue",
            eStigmaColorType.Yellow => "yellow",
            eStigmaColorType.Green => "green",
            eStigmaColorType.Purple => "purple",
            _ => "",
        };

    public static bool operator ==(StigmaInformation? left, StigmaInformation? right) =>
        left is not null && right is not null && left.UniqueId == right.UniqueId;

    public static bool operator !=(StigmaInformation? left, StigmaInformation? right) =>
        left is not null && right is not null && left.UniqueId != right.UniqueId;

    /// <summary>-1 for a number that names no socket.</summary>
    public static int MakeStigmaIndexFromSlotNumber(int slotNumber) =>
        Array.IndexOf(StigmaSockets.SlotNumbers, slotNumber);

    /// <summary>Also refreshes a model from a newer record; its reference character and its marks stay.</summary>
    public void InitStigmaInformation(StigmaPacket packet)
    {
        (UniqueId, StigmaBaseInfo) = (packet.StigmaUId, packet);
        Use = packet is { PlayerUId: not 0, SlotNumber: > 0 };
        (Lock, Color) = (packet.Lock, packet.ColorType);
        InitStigmaInformation(packet.DatasetId);
    }

    public void InitStigmaInformation(int datasetID) => InitStigmaInformation(DataStorage.Find<StigmaData>(datasetID));

    public void InitStigmaInformation(StigmaData? stigmaData)
    {
        if (stigmaData is null)
            Debug.LogError($"Stigma {UniqueId} has no row.\n{Environment.StackTrace}");
        else
            StigmaData = stigmaData;
    }

    /// <summary>Collections tell models apart by reference, since all previews share the id 0.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();
}
