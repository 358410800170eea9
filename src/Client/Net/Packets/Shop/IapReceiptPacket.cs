using Google.FlatBuffers;
using protocols;

namespace Quillane.Client.Net;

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

    public Offset<IapReceipt> Write(FlatBufferBuilder builder) =>
        IapReceipt.CreateIapReceipt(
            builder,
            OnestoreTidOffset: builder.CreateString(OnestoreTid),
            OnestoreTxidOffset: builder.CreateString(OnestoreTxid),
            OnestoreAppidOffset: builder.CreateString(OnestoreAppid),
            OnestoreSigndataOffset: builder.CreateString(OnestoreSigndata),
            OnestoreStartdateOffset: builder.CreateString(OnestoreStartdate),
            OnestoreProductidOffset: builder.CreateString(OnestoreProductid),
            GoogleOrderidOffset: builder.CreateString(GoogleOrderid),
            GooglePackagenameOffset: builder.CreateString(GooglePackagename),
            GoogleProductidOffset: builder.CreateString(GoogleProductid),
            GooglePurchasetokenOffset: builder.CreateString(GooglePurchasetoken),
            AppstoreReceiptdataOffset: builder.CreateString(AppstoreReceiptdata)
        );
}
