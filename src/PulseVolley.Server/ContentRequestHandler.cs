/*
 * Turns one HTTP request into a file response or an error status, then reports it to the optional
 * log callback. HandleAsync times the request and writes the log line in its finally block, while
 * RespondAsync picks the status by checking method, path spelling, failure globs and file
 * existence in that order, stopping at the first that fails. The fields are set only in the
 * constructor, so concurrent requests share them without locking.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.FileSystemGlobbing;

namespace PulseVolley.Server;

/// <summary>Answers one request: a file of the content folder, or an error status, and a log line.</summary>
internal sealed class ContentRequestHandler
{
    private readonly ContentRoot root;
    private readonly Matcher? failing;
    private readonly long bytesPerSecond;
    private readonly Action<string>? log;

    public ContentRequestHandler(ContentRoot root, ContentServerOptions options)
    {
        this.root = root;
        // The long factor keeps the product from overflowing int: 100 gives 102400 bytes per
        // second, and 0 stays 0, which FileSender takes as no pacing.
        bytesPerSecond = options.ThrottleKbps * 1024L;
        log = options.Log;
        if (options.FailPatterns.Count > 0)
        {
            failing = new Matcher(StringComparison.Ordinal);
            failing.AddIncludePatterns(options.FailPatterns.Select(pattern => pattern.TrimStart('/')));
        }
    }

    public async Task HandleAsync(HttpContext context)
    {
        long started = Stopwatch.GetTimestamp();
        long bytes = 0;
        string? failure = null;
        try
        {
            bytes = await RespondAsync(context);
        }
        catch (Exception e)
        {
            failure = e.GetType().Name;
            // Rethrown so the server still handles the failure; only the type name is kept for the
            // log.
            throw;
        }
        finally
        {
            log?.Invoke(LogLine(context, bytes, Stopwatch.GetElapsedTime(started), failure));
        }
    }

    private async Task<long> RespondAsync(HttpContext context)
    {
        HttpRequest request = context.Request;
        HttpResponse response = context.Response;
        bool headOnly = HttpMethods.IsHead(request.Method);
        if (!headOnly && !HttpMethods.IsGet(request.Method))
        {
            response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            response.Headers.Allow = "GET, HEAD";
            return 0;
        }
        string[]? names = ContentRoot.SplitRequestPath(request.Path.Value ?? "");
        if (names == null)
        {
            response.StatusCode = StatusCodes.Status400BadRequest;
            return 0;
        }
        // Tested before the disk lookup, so a matching path gets 500 even when no such file
        // exists.
        if (failing != null && failing.Match(string.Join('/', names)).HasMatches)
        {
            response.StatusCode = StatusCodes.Status500InternalServerError;
            return 0;
        }
        FileStream? file = Open(root.Find(names));
        if (file == null)
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return 0;
        }
        await using (file)
        {
            // Read once, so the declared length and the cap passed to FileSender agree even if the
            // file grows meanwhile.
            long length = file.Length;
            response.ContentLength = length;
            response.ContentType = ContentTypes.For(file.Name);
            response.Headers.XContentTypeOptions = "nosniff";
            return headOnly ? 0 : await FileSender.SendAsync(file, length, response.BodyWriter, bytesPerSecond, context.RequestAborted);
        }
    }

    /// <summary>
    /// Gives null for a null path and for a file that vanished after Find or may not be read, all
    /// answered with 404. Other I/O errors pass through to HandleAsync.
    /// </summary>
    private static FileStream? Open(string? path)
    {
        if (path == null)
            return null;
        try
        {
            // Shared for writing and deleting: the content tools may replace a bundle while it is served.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete,
                bufferSize: 0, FileOptions.Asynchronous | FileOptions.SequentialScan);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string LogLine(HttpContext context, long bytes, TimeSpan elapsed, string? failure)
    {
        // The raw target, as the client sent it, is what a reader of the log wants to see; it is
        // cleaned so that nothing in it can start a second line.
        string target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "";
        string path = string.Create(target.Length, target, static (span, text) =>
        {
            // One character out for each one in, so the span length fits; line breaks, tabs and
            // non-ASCII become '?'.
            for (int i = 0; i < text.Length; i++)
                span[i] = text[i] is >= ' ' and <= '~' ? text[i] : '?';
        });
        string line = string.Create(CultureInfo.InvariantCulture,
            $"{context.Request.Method} {path} {context.Response.StatusCode} {bytes} bytes {elapsed.TotalMilliseconds:0} ms");
        if (context.RequestAborted.IsCancellationRequested)
            line += " (client left)";
        return failure == null ? line : $"{line} ({failure})";
    }
}
