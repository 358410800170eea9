/*
 * Decodes a method body one instruction at a time and collects the metadata tokens in it. Tokens
 * reads an opcode, asks OperandOf what follows it, then either records the token or skips the
 * operand. The walk depends on each operand's exact size: one wrong size would make it read
 * operand bytes as opcodes from there on. The offsets let a caller return to an instruction or
 * look at its neighbour.
 */
using System.Reflection.Metadata;

namespace Quillane.Floors.Tests;

/// <summary>Walks a method's instructions for the metadata tokens that they name, each with its instruction's offset.</summary>
static class Il
{
    public static List<(int Offset, int Token)> Tokens(BlobReader il) => Tokens(il, null);

    /// <summary>The same, and the offsets of the instructions that load a null reference (<c>ldnull</c>).</summary>
    public static List<(int Offset, int Token)> Tokens(BlobReader il, HashSet<int>? nulls)
    {
        // The reader is a struct passed by value, so the walk does not move the caller's own. For
        // ldnull, stsfld, ret the result is one token at offset 1, with offset 0 in nulls.
        var tokens = new List<(int, int)>();
        while (il.RemainingBytes > 0)
        {
            int offset = il.Offset;
            int code = il.ReadByte();
            if (code == (int)ILOpCode.Ldnull)
                nulls?.Add(offset);
            // 0xFE opens a two-byte opcode: FE 06 becomes 0xFE06, ldftn. The offset recorded stays
            // that of the FE byte.
            if (code == 0xFE)
                code = 0xFE00 | il.ReadByte();
            var opcode = (ILOpCode)code;
            switch (OperandOf(opcode))
            {
                case Operand.Token:
                    tokens.Add((offset, il.ReadInt32()));
                    break;
                // Four bytes as well, but they point at a literal's text and not at a type or
                // member, so they are dropped.
                case Operand.String:
                    il.ReadInt32();
                    break;
                case Operand.Switch:
                    // A count comes first, then four bytes for each target: three targets take 4 +
                    // 12 bytes.
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                // The cases above take the negative values, so what is left is a byte count, zero
                // for no operand.
                case var operand:
                    il.Offset += (int)operand;
                    break;
            }
        }
        return tokens;
    }

    // The bytes of an operand, or how to read one that is not a plain number.
    enum Operand
    {
        None = 0,
        One = 1,
        Two = 2,
        Four = 4,
        Eight = 8,
        Token = -1,
        String = -2,
        Switch = -3,
    }

    // "no.", a prefix that the framework's list of instructions does not name.
    const ILOpCode NoPrefix = (ILOpCode)0xFE19;

    /// <summary>
    /// The branch arm needs its guard, since GetBranchOperandSize throws for an opcode that is not
    /// a branch. An opcode that no arm names counts as having no operand, so one that has an
    /// operand must be listed here.
    /// </summary>
    static Operand OperandOf(ILOpCode opcode) =>
        opcode switch
        {
            ILOpCode.Ldstr => Operand.String,
            ILOpCode.Switch => Operand.Switch,
            ILOpCode.Call
            or ILOpCode.Callvirt
            or ILOpCode.Calli
            or ILOpCode.Jmp
            or ILOpCode.Newobj
            or ILOpCode.Ldfld
            or ILOpCode.Ldflda
            or ILOpCode.Stfld
            or ILOpCode.Ldsfld
            or ILOpCode.Ldsflda
            or ILOpCode.Stsfld
            or ILOpCode.Ldtoken
            or ILOpCode.Box
            or ILOpCode.Unbox
            or ILOpCode.Unbox_any
            or ILOpCode.Castclass
            or ILOpCode.Isinst
            or ILOpCode.Newarr
            or ILOpCode.Ldelema
            or ILOpCode.Ldelem
            or ILOpCode.Stelem
            or ILOpCode.Initobj
            or ILOpCode.Cpobj
            or ILOpCode.Ldobj
            or ILOpCode.Stobj
            or ILOpCode.Sizeof
            or ILOpCode.Mkrefany
            or ILOpCode.Refanyval
            or ILOpCode.Ldftn
            or ILOpCode.Ldvirtftn
            or ILOpCode.Constrained => Operand.Token,
            ILOpCode.Ldc_i8 or ILOpCode.Ldc_r8 => Operand.Eight,
            ILOpCode.Ldc_i4 or ILOpCode.Ldc_r4 => Operand.Four,
            _ when opcode.IsBranch() => (Operand)opcode.GetBranchOperandSize(),
            ILOpCode.Ldarg
            or ILOpCode.Ldarga
            or ILOpCode.Starg
            or ILOpCode.Ldloc
            or ILOpCode.Ldloca
            or ILOpCode.Stloc => Operand.Two,
            ILOpCode.Ldarg_s
            or ILOpCode.Ldarga_s
            or ILOpCode.Starg_s
            or ILOpCode.Ldloc_s
            or ILOpCode.Ldloca_s
            or ILOpCode.Stloc_s
            or ILOpCode.Ldc_i4_s
            or ILOpCode.Unaligned
            or NoPrefix => Operand.One,
            _ => Operand.None,
        };
}
