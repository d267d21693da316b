/*
 * Assembles the backend and runs it as an HTTPS server. Start prepares the data folder, settings,
 * database and certificate, maps the pages and starts Kestrel; only then does it read the bound
 * port and write the lines that a game needs to reach this server. The caller owns the returned
 * host and stops the server by disposing of it.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Quorzel.Backend;

/// <summary>
/// The backend running: HTTPS with its own certificate, on the address and port of its options. The game's tests start
/// one in their own process.
/// </summary>
public sealed class BackendHost : IDisposable
{
    public const string ServicesLinesFile = "services-lines.yaml";

    private readonly WebApplication app;

    private BackendHost(WebApplication app, BackendServices services, string address, string fingerprint)
    {
        (this.app, Services, Address, Fingerprint) = (app, services, address, fingerprint);
    }

    public BackendServices Services { get; }

    /// <summary>The address that the game's services file names, ending with '/'.</summary>
    public string Address { get; }

    /// <summary>The certificate's fingerprint, which the game's services file names too.</summary>
    public string Fingerprint { get; }

    public static BackendHost Start(BackendOptions options, TimeProvider clock, TextWriter console)
    {
        // Comes first, because the settings, the database and the certificate are all given this
        // folder; FullName makes a relative path absolute.
        var folder = Directory.CreateDirectory(options.DataFolder).FullName;
        var log = new BackendLog(console, clock);
        var services = new BackendServices(
            folder,
            BackendSettings.LoadOrCreate(folder),
            new AccountStore(folder),
            clock,
            log
        );
        var certificate = ServerCertificate.LoadOrCreate(folder, options.Address);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = folder });
        builder.Logging.ClearProviders().AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        // The slim builder leaves out Kestrel's HTTPS support, and UseHttps below would fail
        // without this call.
        builder.WebHost.UseKestrelHttpsConfiguration();
        builder.WebHost.ConfigureKestrel(kestrel =>
            kestrel.Listen(options.Address, options.Port, listen => listen.UseHttps(certificate))
        );
        // Must come before Build, after which no more services can be registered.
        builder.Services.AddSingleton(services);

        var app = builder.Build();
        SessionCheck.Map(app);
        DownloadFolder.Map(app, folder);
        AccountPages.Map(app);
        RecoveryPages.Map(app);
        BalancePage.Map(app);
        RewardPages.Map(app);
        MarketPages.Map(app);
        PaymentPage.Map(app);
        ClanPages.Map(app);
        UploadPage.Map(app, folder);
        app.Start();

        // Only the started server knows its real port: with port 0 in the options the system picks
        // a free one.
        var bound = new Uri(
            app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First()
        );
        var address = new UriBuilder(Uri.UriSchemeHttps, $"{options.Address}", bound.Port).Uri.AbsoluteUri;
        var host = new BackendHost(app, services, address, ServerCertificate.Fingerprint(certificate));
        host.Announce();
        return host;
    }

    public void WaitForShutdown() => app.WaitForShutdown();

    public void Dispose()
    {
        // Blocks until the server has stopped before releasing it. The cast is needed because
        // WebApplication implements IDisposable explicitly.
        app.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
    }

    /// <summary>Tells the operator where it listens, and writes what the game's services file needs beside the keys.</summary>
    private void Announce()
    {
        var settings = Services.Settings;
        // Written anew at each start, so the address and fingerprint are those of this run. Each
        // line keeps two leading blanks, since the closing quotes stand two columns further left.
        PrivateFile.Write(
            Path.Combine(Services.Folder, ServicesLinesFile),
            $"""
              backend: "{Address}"
              backendCertificate: "{Fingerprint}"
              requestKey: "{settings.RequestKey}"
              clanRequestKey: "{settings.ClanRequestKey}"

            """
        );
        // The log names the address, the fingerprint and the file's path; the two request keys go
        // only into the file.
        Services.Log.Line($"Listening on {Address}");
        Services.Log.Line($"Certificate SHA-256 {Fingerprint}");
        Services.Log.Line(
            $"The lines for the game's services file are in {Path.Combine(Services.Folder, ServicesLinesFile)}"
        );
    }
}
