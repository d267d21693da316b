using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.FileProviders;

namespace Quorzel.Backend;

/// <summary>
/// The files that the game fetches: the server list, translations, maps and music, from the folder "mods" of the data
/// folder, and nothing outside it.
/// </summary>
public static class DownloadFolder
{
    public const string Name = "mods";
    public const string ServerList = "servers.json";

    public static void Map(WebApplication app, string dataFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, Name));
        var servers = Path.Combine(folder.FullName, ServerList);
        if (!File.Exists(servers))
            File.WriteAllText(servers, """{ "servers": [] }""");

        // The game asks for "/mods/servers.json" after an address that already ends with '/'.
        app.Use(
            (context, next) =>
            {
                var path = context.Request.Path.Value ?? "";
                while (path.Contains("//"))
                    path = path.Replace("//", "/");
                context.Request.Path = new PathString(path);
                return next(context);
            }
        );
        app.UseStaticFiles(
            new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(folder.FullName),
                RequestPath = "/" + Name,
                ServeUnknownFileTypes = true,
            }
        );
    }
}
