/*
 * Sends the requests of the NKostrel client to its server and brings the answers into the working
 * copy. Each public method builds form fields and calls Post with a reply handler; Post starts
 * Exchange, which reports transport errors and refusals itself and gives other replies to the
 * handler. Counted fills _ResponseLines for the handlers that read by line, while Records and
 * Processed read search replies and gather the ids in _SearchOID. Results come through callbacks,
 * and some bad arguments throw at the call instead. One save at a time may be waiting, because its
 * callbacks are held in fields.
 */
using System.Globalization;
using Assets.Kostrel.Kernel;
using Quillane.Engine.Web;

namespace Assets.NetworkKostrel.Kernel;

public partial class NKostrel
{
    /// <summary>
    /// The lock requests fill in this field themselves, and Post looks for it by the same name
    /// before adding its own.
    /// </summary>
    const string LockIDField = "LOCKID";

    /// <summary>Asks the server for <paramref name="aCount"/> new ids and hands over the first.</summary>
    public void ServerGetNewOID(Action<int> aSuccess, Action<Exception> aFailure, int aCount = 1)
    {
        // Reported through aFailure before the method returns, and no request is sent.
        if (aCount < 1)
        {
            aFailure(new NKostrelGeneralException("COUNT cannot be less than 1."));
            return;
        }
        // Counted comes first, so ParsedFirstLine has exactly one line to parse.
        Post(
            cGetNewOID,
            [new("COUNT", Decimal(aCount))],
            aFailure,
            Counted(1, () => ParsedFirstLine(aSuccess, aFailure), aFailure)
        );
    }

    /// <summary>A reply that is not the number asked for is a failure, not an exception.</summary>
    void ParsedFirstLine(Action<int> success, Action<Exception> failure)
    {
        int value;
        try
        {
            value = Parse<int>(0);
        }
        catch (NKostrelGeneralException exception)
        {
            failure(exception);
            return;
        }
        // Called outside the try, so an NKostrelGeneralException thrown by the caller's own
        // callback is not taken for a bad reply.
        success(value);
    }

    /// <summary>Deletes the record on the server, and at once from the working copy.</summary>
    public bool ServerDeleteInstance(int aOID, Action aSuccess, Action<Exception> aFailure)
    {
        // The reply must be the single line OK. Any other line goes to aFailure inside the
        // message.
        Post(
            cInstanceDelete,
            [new("OID", Decimal(aOID))],
            aFailure,
            Counted(
                1,
                Expect(
                    "OK",
                    aSuccess,
                    aFailure,
                    line => new NKostrelGeneralException($"Delete failed with this message: {line}")
                ),
                aFailure
            )
        );
        // Does not wait for the reply, and a later aFailure does not put the record back. A record
        // that was never fetched is deleted on the server only.
        if (HoldsRecord(aOID))
            base.Delete(aOID);
        // Says only that the request was started. Whether the server deleted the record is told by
        // the callbacks.
        return true;
    }

    /// <summary>
    /// aLockID travels in the LOCKID field, so Post does not add the lock id of this session's
    /// database to it.
    /// </summary>
    public void ServerLockSet(int aOID, string aLockID, Action aSuccess, Action<Exception> aFailure) =>
        Post(cLockSet, [new("OID", Decimal(aOID)), new(LockIDField, aLockID)], aFailure, LockReply(aSuccess, aFailure));

    /// <summary>
    /// Clears with the caller's lock id in the same way, and a refusal arrives as an
    /// NKostrelLockError holding the server's line.
    /// </summary>
    public void ServerLockClear(int aOID, string aLockID, Action aSuccess, Action<Exception> aFailure) =>
        Post(
            cLockClear,
            [new("OID", Decimal(aOID)), new(LockIDField, aLockID)],
            aFailure,
            LockReply(aSuccess, aFailure)
        );

    /// <summary>
    /// Like purge and delete below, this throws at the call when the name is not one of a dynamic
    /// index.
    /// </summary>
    public void ServerCreateDynamicIndex(string aIndexName, Action aSuccess, Action<Exception> aFailure) =>
        DynamicIndexRequest(cDynamicIndexCreate, aIndexName, aSuccess, aFailure);

    public void ServerPurgeDynamicIndex(string aIndexName, Action aSuccess, Action<Exception> aFailure) =>
        DynamicIndexRequest(cDynamicIndexPurge, aIndexName, aSuccess, aFailure);

    public void ServerDeleteDynamicIndex(string aIndexName, Action aSuccess, Action<Exception> aFailure) =>
        DynamicIndexRequest(cDynamicIndexDelete, aIndexName, aSuccess, aFailure);

    /// <summary>Fetches a record into the working copy.</summary>
    public void ServerFindOID(int aOID, Action<List<int>> aSuccess, Action<Exception> aFailure)
    {
        // Emptied when the search is sent. Records adds the ids when the reply is read.
        _SearchOID.Clear();
        Post(cInstanceGet, [new("OIDS", Decimal(aOID))], aFailure, Records(aSuccess, aFailure));
    }

    /// <summary>Fetches several records into the working copy.</summary>
    public void ServerFindOID(IEnumerable<int> aOIDList, Action<List<int>> aSuccess, Action<Exception> aFailure)
    {
        _SearchOID.Clear();
        // Each id gets a comma in front, so 3 and 7 are sent as ",3,7".
        var oids = string.Concat(aOIDList.Select(oid => "," + Decimal(oid)));
        Post(cInstanceGet, [new("OIDS", oids)], aFailure, Records(aSuccess, aFailure));
    }

    /// <summary>Fetches every record of a class into the working copy.</summary>
    public void ServerFindClass(string aClassName, Action<List<int>> aSuccess, Action<Exception> aFailure)
    {
        _SearchOID.Clear();
        // The class name is sent as given, and the reply is read like that of a fetch by id.
        Post(cFindClass, [new("CLASS", aClassName)], aFailure, Records(aSuccess, aFailure));
    }

    /// <param name="aStart">Below 1 for everything; otherwise how many to pass over, and then at most <paramref name="aLimit"/>.</param>
    /// <param name="aProcessor">Given each id and index value in place of the records.</param>
    public void ServerFindAll(
        string aIndexName,
        NKostrelSort aSort,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) => Search(cFindAll, aIndexName, [], aSort, aSuccess, aFailure, aStart, aLimit, aProcessor);

    /// <summary>
    /// aValue is sent as text, unchanged, so the caller chooses how a number or a date is written
    /// for the index. This holds for the other comparisons too.
    /// </summary>
    public void ServerFindEquals(
        string aIndexName,
        NKostrelSort aSort,
        string aValue,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) => Search(cFindEquals, aIndexName, [new("VALUE", aValue)], aSort, aSuccess, aFailure, aStart, aLimit, aProcessor);

    public void ServerFindNotEquals(
        string aIndexName,
        NKostrelSort aSort,
        string aValue,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) =>
        Search(
            cFindNotEqual,
            aIndexName,
            [new("VALUE", aValue)],
            aSort,
            aSuccess,
            aFailure,
            aStart,
            aLimit,
            aProcessor
        );

    public void ServerFindLessThan(
        string aIndexName,
        NKostrelSort aSort,
        string aValue,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) =>
        Search(
            cFindLessThan,
            aIndexName,
            [new("VALUE", aValue)],
            aSort,
            aSuccess,
            aFailure,
            aStart,
            aLimit,
            aProcessor
        );

    public void ServerFindLessThanEqual(
        string aIndexName,
        NKostrelSort aSort,
        string aValue,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) =>
        Search(
            cFindLessThanEqual,
            aIndexName,
            [new("VALUE", aValue)],
            aSort,
            aSuccess,
            aFailure,
            aStart,
            aLimit,
            aProcessor
        );

    public void ServerFindGreaterThan(
        string aIndexName,
        NKostrelSort aSort,
        string aValue,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) =>
        Search(
            cFindGreaterThan,
            aIndexName,
            [new("VALUE", aValue)],
            aSort,
            aSuccess,
            aFailure,
            aStart,
            aLimit,
            aProcessor
        );

    public void ServerFindGreaterThanEqual(
        string aIndexName,
        NKostrelSort aSort,
        string aValue,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) =>
        Search(
            cFindGreaterThanEqual,
            aIndexName,
            [new("VALUE", aValue)],
            aSort,
            aSuccess,
            aFailure,
            aStart,
            aLimit,
            aProcessor
        );

    /// <summary>
    /// The pattern is passed on as it is, and matching it is left to the server.
    /// </summary>
    public void ServerFindLike(
        string aIndexName,
        NKostrelSort aSort,
        string aValue,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) => Search(cFindLike, aIndexName, [new("VALUE", aValue)], aSort, aSuccess, aFailure, aStart, aLimit, aProcessor);

    public void ServerFindNotLike(
        string aIndexName,
        NKostrelSort aSort,
        string aValue,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) =>
        Search(cFindNotLike, aIndexName, [new("VALUE", aValue)], aSort, aSuccess, aFailure, aStart, aLimit, aProcessor);

    /// <summary>
    /// The bounds go out as VALUE1 and VALUE2 in the order given. Nothing here checks that the
    /// lower one is smaller.
    /// </summary>
    public void ServerFindBetween(
        string aIndexName,
        NKostrelSort aSort,
        string aLower,
        string aUpper,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) =>
        Search(
            cFindBetween,
            aIndexName,
            [new("VALUE1", aLower), new("VALUE2", aUpper)],
            aSort,
            aSuccess,
            aFailure,
            aStart,
            aLimit,
            aProcessor
        );

    public void ServerFindNotBetween(
        string aIndexName,
        NKostrelSort aSort,
        string aLower,
        string aUpper,
        Action<List<int>> aSuccess,
        Action<Exception> aFailure,
        int aStart = 0,
        int aLimit = 0,
        Action<int, string>? aProcessor = null
    ) =>
        Search(
            cFindNotBetween,
            aIndexName,
            [new("VALUE1", aLower), new("VALUE2", aUpper)],
            aSort,
            aSuccess,
            aFailure,
            aStart,
            aLimit,
            aProcessor
        );

    /// <summary>The remote save: the record goes to the server and, at once, into the working copy.</summary>
    void SaveRemotely(int aOID, MemoryStream aMemory, string aClassName, KostrelDescriptor aDescriptor)
    {
        // 0 stands for an id not assigned yet. This and the checks after it run before the
        // callbacks are stored, so a throw here never leaves a save marked as under way.
        if (aOID == 0)
            throw new NKostrelGeneralException(
                "For NKostrel; OID must be assigned (possibly with NKostrel.ServerGetNewOID()) prior to running saving an object; or use NKostrel.cAutoAssignOID to auto assign the OID (if you don't need to know the OID after a save."
            );
        if (aDescriptor is null)
            throw new NKostrelGeneralException("KostrelDescriptor cannot be null.");
        // Both callbacks are required, since the outcome of a save can be told in no other way.
        var success =
            aDescriptor.Success
            ?? throw new NKostrelGeneralException("SUCCESS method in the descriptor cannot be null.");
        var failure =
            aDescriptor.Failure
            ?? throw new NKostrelGeneralException("FAILURE method in the descriptor cannot be null.");
        // The callbacks of a save are held here, so a second one would take over the answer of the first.
        if (_SuccessCallback is not null)
            throw new NKostrelGeneralException("A save is already under way.  Wait for its answer before the next.");
        (_SuccessCallback, _FailureCallback) = (success, failure);

        // The length is written over the start of the record, so the stream must be rewound first
        // and this must come before ToArray copies the bytes to send.
        aMemory.Position = 0;
        KostrelTypeIO.WriteInt(aMemory, (int)aMemory.Length);
        // INDEXES lists the index names in upper case, each after a semicolon: name and age give
        // "&INDEXES=;NAME;AGE". The pairs of _IndexArray then follow as fields of their own, with
        // their keys unchanged.
        List<KeyValuePair<string, string>> fields =
        [
            new("OID", Decimal(aOID)),
            new("CLASS", aClassName),
            new("DATA", Convert.ToBase64String(aMemory.ToArray())),
            new(
                "INDEXES",
                "&INDEXES=" + string.Concat(_IndexArray.Select(index => ";" + index.Key.ToUpperInvariant()))
            ),
            .. _IndexArray,
        ];
        // A failed request and a reply of the wrong length both go through EndSave. If they called
        // failure directly, the stored callbacks would stay and every later save would throw.
        Post(cInstanceSave, fields, EndSave(failure), Counted(2, () => SaveAnswered(aDescriptor), EndSave(failure)));
        // Runs without waiting for the server, so the working copy has the record before the
        // answer is known.
        base.Finish(aOID, aSave: true, aMemory, aClassName, aDescriptor);
    }

    /// <summary>
    /// Expects OK and then the id: "OK" over "57" sets the descriptor's OID to 57. Counted has made
    /// sure that both lines exist.
    /// </summary>
    void SaveAnswered(KostrelDescriptor descriptor)
    {
        if (_ResponseLines[0] != "OK")
        {
            // _FailureCallback is read as the argument before EndSave's action clears the field,
            // so the callback is not lost.
            EndSave(_FailureCallback!)(
                new NKostrelGeneralException($"Save failed with this message: {_ResponseLines[0]}")
            );
            return;
        }
        if (!int.TryParse(_ResponseLines[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int oid))
        {
            EndSave(_FailureCallback!)(
                new NKostrelGeneralException($"The saved object's id is no number: {_ResponseLines[1]}")
            );
            return;
        }
        // Set before success runs, so that the callback can read the id from its descriptor.
        descriptor.OID = oid;
        // Taken out of the field first, because the fields must be empty when success runs: a
        // callback that starts the next save would otherwise meet the exception for a save under
        // way.
        var success = _SuccessCallback!;
        (_SuccessCallback, _FailureCallback) = (null, null);
        success();
    }

    /// <summary>The failure of the save under way, which lets the next one start.</summary>
    Action<Exception> EndSave(Action<Exception> failure) =>
        exception =>
        {
            (_SuccessCallback, _FailureCallback) = (null, null);
            // Called after the fields are cleared, so the caller may try the save again from
            // inside this callback.
            failure(exception);
        };

    void DynamicIndexRequest(string script, string name, Action success, Action<Exception> failure)
    {
        // Thrown straight to the caller and not passed to failure, and nothing is sent.
        if (!KostrelDescriptor.isDynamicIndex(name))
            throw new NKostrelGeneralException("Dynamic Indexes must begin with DYN_");
        // Shares the lock requests' reply rule, so a refused index request also arrives as an
        // NKostrelLockError.
        Post(script, [new("INDEX", name)], failure, LockReply(success, failure));
    }

    void Search(
        string script,
        string index,
        List<KeyValuePair<string, string>> values,
        NKostrelSort sort,
        Action<List<int>> success,
        Action<Exception> failure,
        int start,
        int limit,
        Action<int, string>? processor
    )
    {
        // Every index search comes through here, and starts from an empty list so that its result
        // holds no ids of an earlier one.
        _SearchOID.Clear();
        // A start of 20 with a limit of 10 sends LIMIT as "20,10". With a start below 1 the field
        // is empty, whatever the limit. DATA asks for whole records, or for index values when
        // there is a processor.
        List<KeyValuePair<string, string>> fields =
        [
            new("INDEX", index),
            .. values,
            new(
                "SORT",
                sort switch
                {
                    NKostrelSort.Ascending => "A",
                    NKostrelSort.Descending => "D",
                    _ => "N",
                }
            ),
            new("LIMIT", start < 1 ? "" : $"{Decimal(start)},{Decimal(limit)}"),
            new("DATA", processor is null ? "OBJECT" : "INDEX"),
        ];
        // The handler must match the DATA field above: Records decodes Base64 records, while
        // Processed splits lines of id and value.
        Post(
            script,
            fields,
            failure,
            processor is null ? Records(success, failure) : Processed(processor, success, failure)
        );
    }

    /// <summary>Sends the form; the reply's text goes to the handler unless the server refused the request.</summary>
    void Post(
        string script,
        List<KeyValuePair<string, string>> fields,
        Action<Exception> failure,
        Action<string> handler
    )
    {
        // Adds to the list it was given, so callers pass one made for this request. A lock request
        // already has its own LOCKID and keeps it.
        if (!fields.Exists(field => field.Key == LockIDField))
            fields.Add(new(LockIDField, _DatabaseLockID));
        // The exchange runs as a routine of the host component, so it needs that component.
        _HostComponent.StartRoutine(Exchange(_URLRoot + script, fields, failure, handler));
    }

    /// <summary>
    /// Ends in one call, either to failure or to handler. The handler may still report a failure of
    /// its own after reading the text.
    /// </summary>
    static IEnumerator Exchange(
        string address,
        List<KeyValuePair<string, string>> fields,
        Action<Exception> failure,
        Action<string> handler
    )
    {
        var request = WebRequest.PostForm(address, fields);
        yield return request;
        // Either sign of trouble is enough, and the text of the reply is then not looked at.
        if (request.Failure != WebFailure.None || request.Error is not null)
        {
            failure(new NKostrelGeneralException($"Request failed with this error: {request.Error}"));
            yield break;
        }
        var text = request.Text;
        // Only the first line is compared, so a refusal is recognised even with more lines after
        // it. The word must be the whole line, in capitals.
        switch (text.Split('\n')[0])
        {
            case "UNAUTHORIZED":
                failure(new NKostrelGeneralException("NKostrel SERVER did not authorize the request."));
                break;
            case "EXPIRED":
                // An exception type of its own, so that a caller can tell an ended session from
                // other failures.
                failure(new NKostrelSessionExpired());
                break;
            case "LOCKED":
                failure(
                    new NKostrelGeneralException(
                        "Update request failed due to an exclusive lock of another session.  Please wait for it to be released."
                    )
                );
                break;
            default:
                // OK, INDEX and data all come this way, and the handler tells them apart.
                handler(text);
                break;
        }
    }

    /// <summary>A reply of exactly so many lines, kept for <see cref="Parse{T}"/>.</summary>
    Action<string> Counted(int lines, Action handler, Action<Exception> failure) =>
        text =>
        {
            // A closing line break counts as one more line: "OK" with a break after it splits into
            // two parts and fails where one line is expected.
            var split = text.Split('\n');
            if (split.Length != lines)
            {
                failure(new NKostrelGeneralException($"Expecting a response of {lines} lines."));
                return;
            }
            // Replaced only when the count is right, and the handler runs straight after, so it
            // reads the lines of its own reply.
            _ResponseLines = [.. split];
            handler();
        };

    /// <summary>
    /// For requests that answer OK or a reason: the reason becomes the NKostrelLockError.
    /// </summary>
    Action<string> LockReply(Action success, Action<Exception> failure) =>
        Counted(1, Expect("OK", success, failure, line => new NKostrelLockError(line)), failure);

    /// <summary>
    /// Reads _ResponseLines when the returned action runs, not when it is built, so it has to be
    /// wrapped in Counted.
    /// </summary>
    Action Expect(string wanted, Action success, Action<Exception> failure, Func<string, Exception> refusal) =>
        () =>
        {
            if (_ResponseLines[0] == wanted)
                success();
            else
                failure(refusal(_ResponseLines[0]));
        };

    /// <summary>One record a line, in Base64, stored into the working copy; "OK" alone when nothing was found.</summary>
    Action<string> Records(Action<List<int>> success, Action<Exception> failure) =>
        text =>
        {
            // The server's whole reply when it does not know the index name. It is checked before
            // decoding, which would report it as a transmission error.
            if (text == "INDEX")
            {
                failure(
                    new NKostrelGeneralException(
                        "Search with an index name that isn't valid because the name doesn't match a known index name."
                    )
                );
                return;
            }
            // A search without matches is a success with an empty list.
            if (text == "OK")
            {
                success([]);
                return;
            }
            var records = new List<(int OID, byte[] Bytes)>();
            foreach (var line in text.Split('\n'))
            {
                // One line that does not decode fails the whole reply, including any good lines
                // before it.
                if (Decode(line) is not { } record)
                {
                    failure(new NKostrelGeneralException("NKostrel Server internal data transmission error."));
                    return;
                }
                records.Add(record);
            }
            // Nothing is stored from a reply with a bad line in it.
            foreach (var (oid, bytes) in records)
            {
                _SearchOID.Add(oid);
                PlaceRecord(oid, bytes);
            }
            // Hands over a copy, so the caller's list survives the next search clearing
            // _SearchOID.
            success([.. _SearchOID]);
        };

    /// <summary>An id and an index value a line, each given to the processor; "OK" alone when nothing was found.</summary>
    Action<string> Processed(Action<int, string> processor, Action<List<int>> success, Action<Exception> failure) =>
        text =>
        {
            if (text == "INDEX")
            {
                // Borrows the failure for an unknown index name. With this text Records reports it
                // and returns before decoding anything.
                Records(success, failure)(text);
                return;
            }
            if (text == "OK")
            {
                success([]);
                return;
            }
            var found = new List<(int OID, string Value)>();
            foreach (var line in text.Split('\n'))
            {
                // Splits at the first semicolon only, so "12;a;b" gives id 12 and the value "a;b".
                // A line without one, or with no number before it, fails the reply.
                int split = line.IndexOf(';');
                if (
                    split < 0
                    || !int.TryParse(
                        line.AsSpan(0, split),
                        NumberStyles.Integer,
                        CultureInfo.InvariantCulture,
                        out int oid
                    )
                )
                {
                    failure(new NKostrelGeneralException("NKostrel Server internal data transmission error."));
                    return;
                }
                found.Add((oid, line[(split + 1)..]));
            }
            // Starts only after all lines have been read, so a bad last line means that the
            // processor is given none of them.
            foreach (var (oid, value) in found)
            {
                _SearchOID.Add(oid);
                // Gets the id and the value alone. Nothing is stored in the working copy on this
                // path.
                processor(oid, value);
            }
            success([.. _SearchOID]);
        };

    /// <summary>A record whose header reads and whose size is its length; null for anything else.</summary>
    static (int OID, byte[] Bytes)? Decode(string line)
    {
        try
        {
            var bytes = Convert.FromBase64String(line);
            var header = KostrelClassHeader.Read(new MemoryStream(bytes));
            // Refuses a record cut short or with bytes left over: a Size of 120 needs exactly 120
            // decoded bytes.
            return header.Size == bytes.Length ? (header.OID, bytes) : null;
        }
        catch (Exception exception)
            when (exception is FormatException or IOException or InvalidDataException or ArgumentException)
        {
            // Bad Base64 and a header that cannot be read both end here as null, which Records
            // turns into a failure. Exceptions of other types pass through.
            return null;
        }
    }

    /// <summary>
    /// The invariant culture keeps numbers the same on the wire whatever the device's language, the
    /// minus sign included.
    /// </summary>
    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
