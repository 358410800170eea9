using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// Serves the bundles, tables, movies, pages and pictures of the built content, and nothing beside them. A file sent
/// is held open beside its connection, within the process's budget of connections: a crowd of connections that each
/// ask for a file and read it slowly would otherwise hold twice the files that the budget allows.
/// </summary>
sealed class HostedFiles(string folder, ConnectionBudget budget, HttpLimits limits)
{
    /// <summary>The lists and the manifest, which a starting client asks for every time.</summary>
    static readonly HashSet<string> s_Indexes = new(StringComparer.OrdinalIgnoreCase)
    {
        "TableList.txt",
        "MovieList.txt",
        "BundleSizeInfos.json",
        "Android",
        "iOS",
    };

    int served;

    /// <summary>How many bundles, tables and movies have been sent whole, not counting the lists and the manifest.</summary>
    public int ContentFilesServed => Volatile.Read(ref served);

    public const string BundlePath = "content";
    public const string TablePath = "tables";
    public const string PlainPath = "files";

    static readonly FileExtensionContentTypeProvider ContentTypes = new();

    /// <summary>The address of a hosted file; empty for none.</summary>
    public static string UrlOf(World world, string file) => file == "" ? "" : $"{world.Address}/{PlainPath}/{file}";

    public Task Send(HttpContext context, string[] segments)
    {
        // The body stays empty because the movie downloader would take any text for a list.
        if (
            !segments.All(IsPlainName) || new FileInfo(Path.Combine([folder, .. segments])) is not { Exists: true } file
        )
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        context.Response.ContentType = ContentTypes.TryGetContentType(file.Name, out var type)
            ? type
            : "application/octet-stream";
        context.Response.ContentLength = file.Length;
        if (HttpMethods.IsHead(context.Request.Method))
            return Task.CompletedTask;
        return SendHeld(context, file);
    }

    async Task SendHeld(HttpContext context, FileInfo file)
    {
        if (budget.Hold(context.Abort, context.Features.Get<IConnectionSocketFeature>()?.Socket) is not { } held)
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            context.Response.ContentLength = 0;
            return;
        }
        BudgetedListenerFactory.PlaceOf(context.Features)?.SendsFile();
        if (!s_Indexes.Contains(file.Name) && file.Directory?.Name is not ("pages" or "banners"))
            Interlocked.Increment(ref served);
        var piece = limits.FilePieceBytes;
        var writer = context.Response.BodyWriter;
        try
        {
            // The file cut off to make room for this one closes first; one that is slow to end holds it no longer
            // than a moment.
            try
            {
                await held.After.WaitAsync(limits.CutFilePatience, context.RequestAborted);
            }
            catch (TimeoutException) { }
            await using var stream = new FileStream(
                file.FullName,
                FileMode.Open,
                FileAccess.Read,
                FileShare.Read,
                bufferSize: 0,
                useAsync: true
            );
            // Each piece is read straight into what waits to go out, so that a slow reader's connection holds one
            // piece rather than two: read into a piece of its own and copied, each of 1,000 readers of a file a few
            // bytes a second held some 160 kB of the server's memory. Each piece written marks the file as still
            // going out; what its reader took, the system tells.
            while (
                writer.GetMemory(piece) is var room
                && await stream.ReadAsync(room[..Math.Min(piece, room.Length)], context.RequestAborted)
                    is > 0
                        and var count
            )
            {
                writer.Advance(count);
                var flushed = await writer.FlushAsync(context.RequestAborted);
                held.Taken();
                if (flushed.IsCompleted || flushed.IsCanceled)
                    break;
            }
        }
        finally
        {
            held.Release();
        }
    }

    static bool IsPlainName(string segment) =>
        segment[0] is not ('.' or ' ') && !segment.Any(letter => letter is '\\' or ':' || char.IsControl(letter));
}
