/*
 * Answers the form-post scripts of an object database that keeps records by OID, each with a
 * class, encoded data and named index values. Answer checks and reads the request, Run picks the
 * handler by script name, and the handler's lines are joined into one plain-text reply. Handlers
 * reach the shared ObjectStore only inside Read or Change callbacks, where they also build their
 * results, so no lazy query over the store outlives its callback. Index names are put in upper
 * case on saving and on searching alike. Locks are kept by OID and checked by saving, deleting and
 * locking, but not by reading.
 */
using System.Buffers.Binary;
using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.ObjectDatabase;

/// <summary>
/// The scripts of the remote object database under "kostrel/": form posts answered in lines of text. Field values
/// are only ever compared with stored values; none reaches a query language.
/// </summary>
sealed class ObjectScripts(string? dataFolder, HttpLimits limits)
{
    const string Ok = "OK";
    const string Locked = "LOCKED";
    const string UnknownIndex = "INDEX";
    const string IndexListPrefix = "&INDEXES=";
    /// <summary>
    /// Fields that Save reads for itself. Fields.Named passes them over, so an index called "DATA"
    /// cannot take the record's body as its value.
    /// </summary>
    static readonly HashSet<string> s_saveFields = ["OID", "CLASS", "DATA", "INDEXES", "LOCKID"];

    readonly ObjectStore store = new(dataFolder);

    /// <summary>
    /// The order matters: method and content type are checked first, then the size, and only then
    /// is the body read. The script runs after the turn is taken, so a request that gets none
    /// changes nothing in the store.
    /// </summary>
    public async Task Answer(HttpContext context, string script)
    {
        if (!HttpMethods.IsPost(context.Request.Method) || !context.Request.HasFormContentType)
            throw new Refusal(ErrorKey.BadRequest, StatusCodes.Status400BadRequest);
        Hosting.RequestHandler.RefuseUnlessTheBodyFits(context, limits);
        // The form's reader reads the body as far as it goes: the server library holds it to what the server takes.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } most)
            most.MaxRequestBodySize = limits.MostBodyBytes;
        var form = await Hosting.RequestHandler.Readable(
            context,
            new ValueTask<IFormCollection>(context.Request.ReadFormAsync(context.RequestAborted))
        );
        if (!await Hosting.RequestHandler.TakeTurn(context))
            return;
        // The whole answer is built before the response is touched, so a Refusal, such as that for
        // an unknown script, is thrown while nothing has been sent.
        var lines = string.Join('\n', Run(script, new Fields(form)));
        Hosting.RequestHandler.Hands(context);
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(lines);
    }

    /// <summary>
    /// The find scripts differ only in the test they hand to Find, and the dynamic ones only in the
    /// change they hand to Dynamic. Deleting an index purges it first: values left in the records
    /// would be found again once an index of that name was created anew.
    /// </summary>
    IEnumerable<string> Run(string script, Fields fields) =>
        script switch
        {
            "get_new_oid.php" => [NewOIDs(fields)],
            "data_save.php" => Save(fields),
            "data_get.php" => Get(fields),
            "data_delete.php" => [Delete(fields)],
            "lock_set.php" => [SetLock(fields)],
            "lock_clear.php" => [ClearLock(fields)],
            "dynamic_create.php" => [Dynamic(fields, (contents, name) => contents.DynamicIndexes.Add(name))],
            "dynamic_purge.php" => [Dynamic(fields, Purge)],
            "dynamic_delete.php" =>
            [
                Dynamic(fields, (contents, name) => Purge(contents, name) && contents.DynamicIndexes.Remove(name)),
            ],
            "find_class.php" => FindClass(fields),
            "find_all.php" => Find(fields, _ => true),
            "find_equals.php" => Find(fields, value => Compare(value, fields["VALUE"]) == 0),
            "find_notequal.php" => Find(fields, value => Compare(value, fields["VALUE"]) != 0),
            "find_lt.php" => Find(fields, value => Compare(value, fields["VALUE"]) < 0),
            "find_lte.php" => Find(fields, value => Compare(value, fields["VALUE"]) <= 0),
            "find_gt.php" => Find(fields, value => Compare(value, fields["VALUE"]) > 0),
            "find_gte.php" => Find(fields, value => Compare(value, fields["VALUE"]) >= 0),
            "find_like.php" => Find(fields, value => Like(value, fields["VALUE"])),
            "find_notlike.php" => Find(fields, value => !Like(value, fields["VALUE"])),
            "find_between.php" => Find(fields, value => Between(value, fields["VALUE1"], fields["VALUE2"])),
            "find_notbetween.php" => Find(fields, value => !Between(value, fields["VALUE1"], fields["VALUE2"])),
            _ => throw new Refusal(ErrorKey.NotAvailable, StatusCodes.Status404NotFound),
        };

    /// <summary>
    /// Reserves a run of consecutive ids and answers only the first. With NextOID at 50 and a COUNT
    /// of 10 the answer is 50, the client may use 50 to 59, and the next id given out is 60. Save
    /// draws from the same counter.
    /// </summary>
    string NewOIDs(Fields fields)
    {
        if (fields.Int("COUNT") is not { } count || count < 1 || count > 1000)
            return "COUNT must be a number from 1 to 1000.";
        return store.Change(
            (contents, _) =>
            {
                int first = contents.NextOID;
                contents.NextOID += count;
                return Decimal(first);
            }
        );
    }

    /// <summary>Two lines: "OK" and the record's id, or what was wrong and 0.</summary>
    string[] Save(Fields fields)
    {
        // A missing, unreadable or zero OID is refused; a client that wants a new id sends
        // ObjectStore.AutoAssignOID.
        if (fields.Int("OID") is not { } oid || oid == 0)
            return ["An OID is needed.", "0"];
        var className = fields["CLASS"];
        if (ObjectStore.Decode(fields["DATA"], className) is not { } record)
            return ["The record cannot be read.", "0"];
        var indexes = new Dictionary<string, string>();
        // An index whose field is missing or empty is not stored, so the record stays out of every
        // search on it. From ";NAME;LEVEL" with NAME=abc and an empty LEVEL, only NAME is kept.
        foreach (var name in IndexNames(fields["INDEXES"]))
            if (fields.Named(name) is { Length: > 0 } value)
                indexes[name] = value;
        return store.Change<string[]>(
            (contents, locks) =>
            {
                // A record that is still to get its id can have no lock of its own, so the check
                // is only for ids the client names.
                if (oid != ObjectStore.AutoAssignOID && IsLockedAgainst(locks, oid, fields["LOCKID"]))
                    return [Locked];
                if (oid == ObjectStore.AutoAssignOID)
                    oid = contents.NextOID++;
                // The header names the id, which the client may have left to the server.
                BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(sizeof(int)), oid);
                // Replaces the stored object whole: an index that this save does not name is gone
                // from the record. The data is encoded again because the id in its header may have
                // changed.
                contents.Objects[oid] = new(className, Convert.ToBase64String(record), indexes);
                return [Ok, Decimal(oid)];
            }
        );
    }

    /// <summary>The upper-case index names of a save, from ";NAME;NAME", with or without the list's prefix.</summary>
    static IEnumerable<string> IndexNames(string list) =>
        (list.StartsWith(IndexListPrefix, StringComparison.Ordinal) ? list[IndexListPrefix.Length..] : list)
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => name.ToUpperInvariant())
            .Distinct();

    IEnumerable<string> Get(Fields fields)
    {
        // Text that is no number becomes 0, an OID that Save refuses, so one bad entry does not
        // fail the rest.
        var wanted = fields["OIDS"]
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(text =>
                int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int oid) ? oid : 0
            );
        // Each id is answered once and unknown ones leave no gap: "7,x,7,3" gives the records 7
        // and 3, or just 3 if 7 is not stored.
        return store.Read(contents =>
            Records([
                .. wanted
                    .Distinct()
                    .Select(oid => contents.Objects.GetValueOrDefault(oid))
                    .OfType<ObjectStore.StoredObject>(),
            ])
        );
    }

    string Delete(Fields fields)
    {
        if (fields.Int("OID") is not { } oid)
            return "An OID is needed.";
        return store.Change(
            (contents, locks) =>
            {
                if (IsLockedAgainst(locks, oid, fields["LOCKID"]))
                    return Locked;
                if (!contents.Objects.Remove(oid))
                    return "NOT FOUND";
                // The lock goes with its record; otherwise it would still bar others from saving
                // under this OID.
                locks.Remove(oid);
                return Ok;
            }
        );
    }

    /// <summary>
    /// Takes the lock for LOCKID, or confirms it when that id holds it already. The record need not
    /// exist.
    /// </summary>
    string SetLock(Fields fields)
    {
        if (fields.Int("OID") is not { } oid)
            return "An OID is needed.";
        var lockId = fields["LOCKID"];
        // A request without LOCKID reads as the empty id, so a lock held by the empty id would be
        // open to every such request.
        if (lockId.Length == 0)
            return "A lock needs a LOCKID.";
        return store.Change(
            (_, locks) =>
            {
                if (IsLockedAgainst(locks, oid, lockId))
                    return Locked;
                locks[oid] = lockId;
                return Ok;
            }
        );
    }

    /// <summary>
    /// Clearing an OID that has no lock also answers OK.
    /// </summary>
    string ClearLock(Fields fields)
    {
        if (fields.Int("OID") is not { } oid)
            return "An OID is needed.";
        return store.Change(
            (_, locks) =>
            {
                if (IsLockedAgainst(locks, oid, fields["LOCKID"]))
                    return Locked;
                locks.Remove(oid);
                return Ok;
            }
        );
    }

    /// <summary>
    /// An OID without a lock is open to everyone; a locked one only to the exact same id. A request
    /// that sends no LOCKID compares as "" and is kept out.
    /// </summary>
    static bool IsLockedAgainst(Dictionary<int, string> locks, int oid, string lockId) =>
        locks.TryGetValue(oid, out var holder) && holder != lockId;

    /// <summary>
    /// Runs a change on an index whose name bears the dynamic prefix; other names are turned away
    /// before the store is touched. The answer is OK if the change did something or the index is
    /// there anyway, so creating the same index twice answers OK both times.
    /// </summary>
    string Dynamic(Fields fields, Func<ObjectStore.Contents, string, bool> change)
    {
        var name = fields["INDEX"].ToUpperInvariant();
        if (!name.StartsWith(ObjectStore.DynamicPrefix, StringComparison.Ordinal))
            return UnknownIndex;
        return store.Change(
            (contents, _) => change(contents, name) || contents.DynamicIndexes.Contains(name) ? Ok : UnknownIndex
        );
    }

    /// <summary>Takes every value out of the index; false when no such index is known.</summary>
    static bool Purge(ObjectStore.Contents contents, string name)
    {
        if (!contents.KnowsIndex(name))
            return false;
        // Only the index values go; the records and the index's name stay.
        foreach (var stored in contents.Objects.Values)
            stored.Indexes.Remove(name);
        return true;
    }

    IEnumerable<string> FindClass(Fields fields)
    {
        var className = fields["CLASS"];
        return store.Read(contents => Records([.. contents.Objects.Values.Where(stored => stored.Class == className)]));
    }

    /// <summary>
    /// Filters by one index, sorts, cuts out the page and then formats it. An unknown index is
    /// answered with INDEX, while no match, or a page past the end, is answered with OK.
    /// </summary>
    IEnumerable<string> Find(Fields fields, Func<string, bool> matches)
    {
        var index = fields["INDEX"].ToUpperInvariant();
        if (ParseLimit(fields["LIMIT"]) is not var (start, count))
            return ["LIMIT must be empty or a start and a count."];
        return store.Read<IEnumerable<string>>(contents =>
        {
            if (!contents.KnowsIndex(index))
                return [UnknownIndex];
            // Records without a value in this index drop out before the test, so "notequal" and
            // "notlike" do not return them either.
            var found = contents
                .Objects.Where(entry => entry.Value.Indexes.TryGetValue(index, out var value) && matches(value))
                .Select(entry => (OID: entry.Key, entry.Value, Indexed: entry.Value.Indexes[index]));
            // Without "A" or "D" the records come in the dictionary's own order, which is not a
            // promised one; a client that pages with LIMIT should sort.
            found = fields["SORT"] switch
            {
                "A" => found.OrderBy(entry => entry.Indexed, StringComparer.Ordinal),
                "D" => found.OrderByDescending(entry => entry.Indexed, StringComparer.Ordinal),
                _ => found,
            };
            // Cut after sorting, so "10,5" takes the eleventh to the fifteenth match.
            var taken = found.Skip(start).Take(count).ToList();
            if (taken.Count == 0)
                return [Ok];
            // "INDEX" asks for "oid;value" lines in place of the records' data.
            return fields["DATA"] == "INDEX"
                ? [.. taken.Select(entry => $"{Decimal(entry.OID)};{entry.Indexed}")]
                : [.. taken.Select(entry => entry.Value.Data)];
        });
    }

    /// <summary>Nothing for every record, or "start,count".</summary>
    static (int Start, int Count)? ParseLimit(string limit)
    {
        if (limit.Length == 0)
            return (0, int.MaxValue);
        // A start alone, such as "5", or a negative number gives null, which Find answers with its
        // LIMIT message.
        var parts = limit.Split(',');
        return
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int start)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count)
            && start >= 0
            && count >= 0
            ? (start, count)
            : null;
    }

    static string[] Records(List<ObjectStore.StoredObject> found) =>
        found.Count == 0 ? [Ok] : [.. found.Select(stored => stored.Data)];

    /// <summary>
    /// Compares by character code, not as numbers or by language: "10" comes before "9", and "Z"
    /// before "a". Numbers order rightly only when padded to one width.
    /// </summary>
    static int Compare(string value, string other) => string.CompareOrdinal(value, other);

    /// <summary>
    /// Both ends belong to the range. With the lower bound above the upper nothing is between, so
    /// the "notbetween" search matches every indexed value.
    /// </summary>
    static bool Between(string value, string lower, string upper) =>
        Compare(value, lower) >= 0 && Compare(value, upper) <= 0;

    /// <summary>A pattern where "%" stands for any run of characters and "_" for one, letters in either case.</summary>
    static bool Like(string value, string pattern)
    {
        // matched[j]: the value so far matches the first j characters of the pattern.
        var matched = new bool[pattern.Length + 1];
        matched[0] = true;
        // A leading "%" may stand for nothing, so it matches before any letter is read.
        for (int j = 0; j < pattern.Length && pattern[j] == '%'; j++)
            matched[j + 1] = true;
        foreach (char letter in value)
        {
            // A fresh row for each letter: written in place, one letter could satisfy two
            // characters of the pattern. Its entry 0 stays false, as an empty pattern matches no
            // letter.
            var next = new bool[pattern.Length + 1];
            for (int j = 0; j < pattern.Length; j++)
            {
                // The "%" takes in one more letter, starts with this one, or stands for nothing
                // after it, in that order of the terms.
                if (pattern[j] == '%')
                    next[j + 1] = matched[j + 1] || matched[j] || next[j];
                else if (
                    matched[j]
                    && (pattern[j] == '_' || char.ToUpperInvariant(pattern[j]) == char.ToUpperInvariant(letter))
                )
                    next[j + 1] = true;
            }
            matched = next;
        }
        // The whole value must match the whole pattern. For "a%c" and "abc" the true entries are 1
        // and 2 after "a", 2 after "b", and 2 and 3 after "c", so it matches.
        return matched[pattern.Length];
    }

    static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The form's fields; a missing one reads as empty.</summary>
    sealed class Fields(IFormCollection form)
    {
        /// <summary>
        /// A field sent several times reads as its values joined by commas, so OIDS sent as 1 and
        /// again as 2 reads "1,2".
        /// </summary>
        public string this[string name] => form.TryGetValue(name, out var values) ? values.ToString() : "";

        /// <summary>
        /// Null when the field is missing, is no whole number or does not fit in 32 bits.
        /// </summary>
        public int? Int(string name) =>
            int.TryParse(this[name], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

        /// <summary>The value of the field whose name is this, in any case, other than the save's own fields.</summary>
        public string? Named(string upperCaseName) =>
            form.Keys.FirstOrDefault(key =>
                key.ToUpperInvariant() == upperCaseName && !s_saveFields.Contains(key.ToUpperInvariant())
            )
                is { } key
                ? this[key]
                : null;
    }
}
