/*
 * Gathers the receipt texts of three stores in one object and serialises them into a single
 * PurchaseDetail table. The fields start as empty strings, so a caller sets only those of the
 * store in use before calling Write.
 */
using Google.FlatBuffers;
using protocols;

namespace Quillane.Client.Net;

public enum IapPlatformType : sbyte
{
    OneStore,
    Google,
    AppStore,
}

/// <summary>A store's proof of payment. A purchase with in-game currency sends it with every text empty.</summary>
public sealed class IapReceiptPacket
{
    public string OnestoreTid = "";
    public string OnestoreTxid = "";
    public string OnestoreAppid = "";
    public string OnestoreSigndata = "";
    public string OnestoreStartdate = "";
    public string OnestoreProductid = "";
    public string GoogleOrderid = "";
    public string GooglePackagename = "";
    public string GoogleProductid = "";
    public string GooglePurchasetoken = "";
    public string AppstoreReceiptdata = "";

    /// <summary>
    /// The arguments are evaluated first, so all eleven strings are in the buffer before the table
    /// is started; FlatBuffers forbids creating a string while a table is open. For the same
    /// reason, call this before starting the enclosing table, and pass the returned offset to it.
    /// </summary>
    public Offset<PurchaseDetail> Write(FlatBufferBuilder builder) =>
        PurchaseDetail.CreatePurchaseDetail(
            builder,
            builder.CreateString(OnestoreTid),
            builder.CreateString(OnestoreTxid),
            builder.CreateString(OnestoreAppid),
            builder.CreateString(OnestoreSigndata),
            builder.CreateString(OnestoreStartdate),
            builder.CreateString(OnestoreProductid),
            builder.CreateString(GoogleOrderid),
            builder.CreateString(GooglePackagename),
            builder.CreateString(GoogleProductid),
            builder.CreateString(GooglePurchasetoken),
            builder.CreateString(AppstoreReceiptdata)
        );
}
