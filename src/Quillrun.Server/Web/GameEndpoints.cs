/*
 * Turns the game's HTTP requests into calls on the cloud copies, the score store and the
 * leaderboard replies. Map ties each route to its handler, and the framework hands the handlers
 * their services per request. Both transfer handlers take the same path: TryCopyAddress reads id
 * and PIN from the query, CloudCopies does the work, and Refusal words an outcome other than Ok,
 * while GiveDeviceKey adds a header on success. A score post is checked, stored, and then clears
 * the list DisplayAsync answers from. The class keeps no state; handlers set headers first,
 * because the IResult they return writes the body afterwards.
 */
using Microsoft.Extensions.Options;
using Quillrun.Server.Cloud;
using Quillrun.Server.Scores;
using Quillrun.Server.Storage;

namespace Quillrun.Server.Web;

/// <summary>
/// The addresses the game calls, exactly as it calls them: the cloud transfer script and the
/// score post and list. Every refusal answers plain text saying what was wrong.
/// </summary>
public static class GameEndpoints
{
    public const string TransferPath = "/Corvane/transfer.php";
    public const string AddScorePath = "/Corvane/data/addscore.php";
    public const string DisplayPath = "/Corvane/data/display.php";
    public const string FileField = "file";
    /// <summary>
    /// Must equal the name of a policy registered with the rate limiter; a request to an endpoint
    /// naming an unknown policy fails with an exception.
    /// </summary>
    public const string TransferPolicy = "transfer";

    public static void Map(IEndpointRouteBuilder app)
    {
        // Upload and download name the same policy, while the score routes carry none here. The
        // upload reads its form by hand and asks for no antiforgery token.
        app.MapPost(TransferPath, UploadAsync).RequireRateLimiting(TransferPolicy).DisableAntiforgery();
        app.MapGet(TransferPath, DownloadAsync).RequireRateLimiting(TransferPolicy);
        app.MapGet(AddScorePath, AddScoreAsync);
        app.MapGet(DisplayPath, DisplayAsync);
        app.MapGet("/", () => Results.Text("Quillrun server\n"));
    }

    /// <summary>Parts a cloud upload's form may have: the game sends one file.</summary>
    public const int MaxFormParts = 16;

    private static IResult Text(int status, string message) => Results.Text(message + "\n", "text/plain; charset=utf-8", statusCode: status);

    /// <summary>
    /// Returns true with userId and pin filled by CopyTag and refusal null, or false with refusal
    /// ready to return; callers must not use userId or pin after false.
    /// </summary>
    private static bool TryCopyAddress(HttpRequest request, out string userId, out string pin, out IResult refusal)
    {
        userId = pin = null;
        refusal = null;
        var name = request.Query["webfilename"];
        if (name.Count != 1 || name[0] != CopyTag.SaveFileName)
        {
            refusal = Text(StatusCodes.Status400BadRequest, $"webfilename must be \"{CopyTag.SaveFileName}\"");
            return false;
        }
        var tag = request.Query["tag"];
        if (tag.Count > 1)
        {
            refusal = Text(StatusCodes.Status400BadRequest, "tag is given more than once");
            return false;
        }
        // A missing tag goes in as null, so the parser decides on it and words the refusal, which
        // is sent to the client as it stands.
        if (!CopyTag.TryParse(tag.Count == 1 ? tag[0] : null, out userId, out pin, out var why))
        {
            refusal = Text(StatusCodes.Status400BadRequest, why);
            return false;
        }
        return true;
    }

    /// <summary>What a download with a wrong PIN, and one of an id without a copy, both answer.</summary>
    public const string WrongPinText = "wrong PIN for this id, or no cloud copy under it";

    /// <summary>
    /// Callers pass outcomes other than Ok only; Ok has no arm of its own and would answer 500.
    /// </summary>
    private static IResult Refusal(HttpContext ctx, TransferResult result, int newIdsPerDay)
    {
        // Rounded up, so a client that obeys the header does not return early: 1.2 s left gives 2,
        // 0.3 s gives 1. The lock text below rounds minutes the same way, 61 s reading as 2
        // minutes.
        if (result.RetryAfter > TimeSpan.Zero)
            ctx.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(result.RetryAfter.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return result.Outcome switch
        {
            TransferOutcome.WrongPin => Text(StatusCodes.Status403Forbidden, WrongPinText),
            TransferOutcome.SlowDown => Text(StatusCodes.Status429TooManyRequests, "a wrong PIN was given for this id a moment ago; wait before trying again"),
            TransferOutcome.Locked => Text(StatusCodes.Status429TooManyRequests, $"too many wrong PINs: this id is locked for {Math.Ceiling(result.RetryAfter.TotalMinutes)} minute(s)"),
            TransferOutcome.NewIdQuota => Text(StatusCodes.Status429TooManyRequests, $"this address has made {newIdsPerDay} new cloud ids today, as many as a day allows; save under an id you have, or try again tomorrow"),
            TransferOutcome.StorageFull => Text(StatusCodes.Status507InsufficientStorage, "the server has no room for more cloud copies: nothing was saved"),
            _ => Text(StatusCodes.Status500InternalServerError, "unexpected transfer result"),
        };
    }

    private static void GiveDeviceKey(HttpContext ctx, TransferResult result)
    {
        if (result.DeviceKey != null) ctx.Response.Headers[DeviceKey.Header] = result.DeviceKey;
    }

    /// <summary>
    /// An absent header and a repeated one both give null, so the request goes on without a device
    /// key instead of being refused.
    /// </summary>
    private static string DeviceKeyOf(HttpRequest request)
        => request.Headers[DeviceKey.Header] is { Count: 1 } h ? h[0] : null;

    /// <summary>
    /// Checks run from cheap to costly: query and headers before the body is read, size before the
    /// buffer is allocated, content before the store is touched.
    /// </summary>
    private static async Task<IResult> UploadAsync(HttpContext ctx, CloudCopies copies, IOptions<ServerOptions> options, ILoggerFactory logs)
    {
        if (!TryCopyAddress(ctx.Request, out var userId, out var pin, out var refusal)) return refusal;
        if (!ctx.Request.HasFormContentType)
            return Text(StatusCodes.Status400BadRequest, $"send the save as multipart form data in the field \"{FileField}\"");
        int max = options.Value.MaxUploadBytes;
        // Only an early way out. A chunked request has no Content-Length, and comparing null is
        // false, so it passes; a file slightly over max also fits within the overhead allowance.
        // The exact test is on file.Length below.
        if (ctx.Request.ContentLength > max + UploadOverheadBytes)
            return Text(StatusCodes.Status413PayloadTooLarge, $"a cloud copy may be at most {max} bytes");

        IFormFile file;
        // BadHttpRequestException derives from IOException, so its clauses must stay ahead of that
        // one, with the 413 case first. A cancelled read matches none of them and leaves the
        // handler.
        try
        {
            var form = await ctx.Request.ReadFormAsync(ctx.RequestAborted);
            // form.Count counts distinct field names, so one file plus one text field passes (1 +
            // 1 = 2) and a third part is refused.
            if (form.Count + form.Files.Count > 2) return Text(StatusCodes.Status400BadRequest, FormTooManyParts);
            file = form.Files.GetFile(FileField);
        }
        catch (InvalidDataException e) { return FormRefusal(e.Message, max); }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        { return Text(StatusCodes.Status413PayloadTooLarge, $"a cloud copy may be at most {max} bytes"); }
        catch (BadHttpRequestException e) { return Text(StatusCodes.Status400BadRequest, "the form could not be read: " + e.Message); }
        catch (IOException e) { return Text(StatusCodes.Status400BadRequest, "the form could not be read: " + e.Message); }

        if (file == null) return Text(StatusCodes.Status400BadRequest, $"the form has no file in the field \"{FileField}\"");
        if (file.Length > max) return Text(StatusCodes.Status413PayloadTooLarge, $"a cloud copy may be at most {max} bytes");
        // The length is known to be at most max here, which bounds the allocation.
        var bytes = new byte[file.Length];
        await using (var s = file.OpenReadStream()) await s.ReadExactlyAsync(bytes, ctx.RequestAborted);
        // The same check the game runs on every save from outside (an import, a cloud download,
        // a restore), so a copy the game would refuse never reaches another device.
        if (SaveCheck.CheckBytes(bytes, out _) is { } refused)
            return Text(StatusCodes.Status400BadRequest, "not a save of the game: " + refused);

        var result = await copies.UploadAsync(userId, pin, DeviceKeyOf(ctx.Request), bytes, Proxies.ClientOf(ctx), ctx.RequestAborted);
        // The quota setting is passed only to word the NewIdQuota reply; it decides nothing here.
        if (result.Outcome != TransferOutcome.Ok) return Refusal(ctx, result, options.Value.NewIdsPerAddressPerDay);
        logs.CreateLogger("Quillrun.Server.Cloud").LogInformation("Cloud copy saved for {UserId}, {Bytes} bytes", userId, bytes.Length);
        GiveDeviceKey(ctx, result);
        return Text(StatusCodes.Status200OK, "saved");
    }

    /// <summary>
    /// Spells the field name out, so it has to change together with FileField.
    /// </summary>
    private const string FormTooManyParts = "the form has too many parts: the game sends one file, in the field \"file\"";

    /// <summary>What was wrong with a form the framework could not read, said as it is (not every fault is the size).</summary>
    private static IResult FormRefusal(string why, int max)
    {
        // The cases are told apart by the wording of the framework's exception messages. Should
        // that wording change, the fault drops to the last line and answers 400 with the raw
        // message, so an oversized body would lose its 413.
        if (why.Contains("count limit", StringComparison.OrdinalIgnoreCase)) return Text(StatusCodes.Status400BadRequest, FormTooManyParts);
        if (why.Contains("body length limit", StringComparison.OrdinalIgnoreCase))
            return Text(StatusCodes.Status413PayloadTooLarge, $"a cloud copy may be at most {max} bytes");
        if (why.Contains("headers", StringComparison.OrdinalIgnoreCase))
            return Text(StatusCodes.Status400BadRequest, "a part of the form has headers that are too long, too many or not well formed");
        return Text(StatusCodes.Status400BadRequest, "the form is not well formed: " + why);
    }

    /// <summary>Room for the multipart boundaries and part headers around the file.</summary>
    public const int UploadOverheadBytes = 16 * 1024;

    private static async Task<IResult> DownloadAsync(HttpContext ctx, CloudCopies copies, IOptions<ServerOptions> options)
    {
        if (!TryCopyAddress(ctx.Request, out var userId, out var pin, out var refusal)) return refusal;
        var result = await copies.DownloadAsync(userId, pin, DeviceKeyOf(ctx.Request), ctx.RequestAborted);
        if (result.Outcome != TransferOutcome.Ok) return Refusal(ctx, result, options.Value.NewIdsPerAddressPerDay);
        // A stored reply could hand out an outdated save, or answer a later request without its
        // PIN being checked.
        ctx.Response.Headers.CacheControl = "no-store";
        GiveDeviceKey(ctx, result);
        return Results.Bytes(result.Data, "application/octet-stream", CopyTag.SaveFileName);
    }

    private static async Task<IResult> AddScoreAsync(HttpContext ctx, IGameStore store, IOptions<ServerOptions> options, TimeProvider time, LeaderboardReplies list)
    {
        var q = ctx.Request.Query;
        // Gives null for a parameter that is absent or repeated, leaving the checks below to deal
        // with it.
        string One(string key) => q[key].Count == 1 ? q[key][0] : null;
        var idText = One("uniqueID");
        var name = One("name");
        var scoreText = One("score");
        var shortText = One("scorestring");
        var hash = One("hash");

        if (!ScoreRules.TryParsePlayerId(idText, out var playerId))
            return Text(StatusCodes.Status400BadRequest, $"uniqueID must be a whole number from 0 to {ScoreRules.PlayerIdBound - 1}");
        var nameProblem = ScoreRules.NameProblem(name);
        if (nameProblem != null) return Text(StatusCodes.Status400BadRequest, nameProblem);
        if (!ScoreRules.TryParseScore(scoreText, out var score))
            return Text(StatusCodes.Status400BadRequest, "score must be a finite number");
        var shortProblem = ScoreRules.ScoreTextProblem(shortText);
        if (shortProblem != null) return Text(StatusCodes.Status400BadRequest, shortProblem);
        // Compares the fields with each other, so it needs the parsed score and comes after each
        // has passed alone.
        if (ScoreRules.GameFieldsProblem(scoreText, score, shortText) is { } fieldsProblem)
            return Text(StatusCodes.Status400BadRequest, fieldsProblem);
        // Takes the score as the text received, not the parsed number, since formatting the number
        // again could yield other characters and another hash.
        if (!ScoreRules.HashMatches(name, scoreText, shortText, hash, options.Value.ScoreKey))
            return Text(StatusCodes.Status403Forbidden, "hash does not match");

        // In SqlGameStore a post overwrites the player's row even when the score is lower. Posting
        // 500 at time 1000 and again at 2000 keeps 1000 as the row's time, and so its rank among
        // equals.
        await store.UpsertScoreAsync(new ScoreRow(playerId, name, score, shortText, time.GetUtcNow().ToUnixTimeMilliseconds()), ctx.RequestAborted);
        // Comes after the write has finished: cleared earlier, a list request in between could be
        // answered from the old rows. If the write throws, this is not reached.
        list.Clear();
        return Text(StatusCodes.Status200OK, "ok");
    }

    private static async Task<IResult> DisplayAsync(HttpContext ctx, LeaderboardReplies list)
    {
        // A missing, repeated or malformed uniqueID is not refused, unlike in AddScoreAsync; the
        // list is then answered with no asking player.
        long? asking = null;
        var id = ctx.Request.Query["uniqueID"];
        if (id.Count == 1 && ScoreRules.TryParsePlayerId(id[0], out var playerId)) asking = playerId;
        ctx.Response.Headers.CacheControl = "no-store";
        return Results.Bytes(await list.ReplyAsync(asking), "text/plain; charset=utf-8");
    }
}
