using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.FileProviders;

namespace Quorzel.Backend;

/// <summary>
/// Takes a picture or a sound that the game uploads, and publishes it under "uploaded_images/". Only a JPEG picture or a
/// wave file with a plain name of its kind is taken, up to a size, and never in place of one that is there already.
/// </summary>
public static partial class UploadPage
{
    public const string Page = "misc/upload.php";
    public const string Folder = "uploaded_images";
    public const string FilePart = "image";
    public const long LargestBytes = 8 << 20;
    private const long FormBytes = 64 << 10;

    public const string NoFile = "The upload holds no file.";
    public const string BadName = "A file needs a plain name that ends in .jpg or .wav.";
    public const string TooLarge = "The file is too large.";
    public const string NotItsKind = "The file is not what its name says.";
    public const string Taken = "A file of that name is there already.";

    private static readonly Dictionary<string, byte[]> Signatures = new()
    {
        [".jpg"] = [0xFF, 0xD8, 0xFF],
        [".wav"] = "RIFF"u8.ToArray(),
    };

    public static void Map(WebApplication app, string dataFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, Folder));
        app.MapPost("/" + Page, (HttpRequest request) => Take(request, folder.FullName));
        app.UseStaticFiles(
            new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(folder.FullName),
                RequestPath = "/" + Folder,
                OnPrepareResponse = context => context.Context.Response.Headers.XContentTypeOptions = "nosniff",
            }
        );
    }

    private static async Task<IResult> Take(HttpRequest request, string folder)
    {
        var refusal = await Refusal(request);
        if (refusal is not null)
            return Results.Text(refusal, FormPage.PlainText);

        var file = request.Form.Files[FilePart]!;
        var path = Path.Combine(folder, file.FileName);
        try
        {
            // Creating it anew fails where the name is taken, so that no upload replaces another.
            await using var stored = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            await file.CopyToAsync(stored);
        }
        catch (IOException) when (File.Exists(path))
        {
            return Results.Text(Taken, FormPage.PlainText);
        }
        return Results.Text(FormPage.Success(), FormPage.PlainText);
    }

    private static async Task<string?> Refusal(HttpRequest request)
    {
        // A larger body ends before it is read whole: the form's own parts take a little room beside the file.
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
            limit.MaxRequestBodySize = LargestBytes + FormBytes;
        if (!request.HasFormContentType)
            return NoFile;

        var form = await request.ReadFormAsync();
        if (form.Files[FilePart] is not { } file)
            return NoFile;
        if (!PlainName().IsMatch(file.FileName))
            return BadName;
        if (file.Length > LargestBytes)
            return TooLarge;

        var signature = Signatures[Path.GetExtension(file.FileName).ToLowerInvariant()];
        var head = new byte[signature.Length];
        await using var content = file.OpenReadStream();
        await content.ReadAtLeastAsync(head, head.Length, throwOnEndOfStream: false);
        return head.AsSpan().SequenceEqual(signature) ? null : NotItsKind;
    }

    [GeneratedRegex(@"^[A-Za-z0-9_-]{1,96}\.(jpg|wav)$")]
    private static partial Regex PlainName();
}
