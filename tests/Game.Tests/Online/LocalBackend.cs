using System.Net;
using Quorzel.Backend;

namespace Quorzel.Tests.Online;

/// <summary>Our own backend, running in the tests' process on a free loopback port, with a clock that only a test moves.</summary>
public sealed class LocalBackend : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("backend-test-");
    private readonly StringWriter console = new();
    private BackendHost? host;

    public LocalBackend() => Start();

    public SteppedTime Clock { get; } = new();

    public string Address => Running.Address;
    public string Fingerprint => Running.Fingerprint;
    public BackendSettings Settings => Running.Services.Settings;

    /// <summary>What it told its operator.</summary>
    public string Console => $"{console}";

    public bool IsRunning => host is not null;

    private BackendHost Running => host ?? throw new InvalidOperationException("The backend has been stopped.");

    public StoredAccount Account(string email) => Running.Services.Store.FindByEmail(email)!;

    /// <summary>Puts skins into an account, as the market would.</summary>
    public void Give(string email, string skins) =>
        Running.Services.Store.ReplaceSkins(Account(email).Id, Account(email).Skins, skins);

    /// <summary>
    /// Makes an account that never logs in and puts one skin of its own on the market, for a market of many sellers
    /// without a sign-up each.
    /// </summary>
    public void Seller(string email, int skin, long price)
    {
        var services = Running.Services;
        var id = services.Store.Create(email, email[..email.IndexOf('@')], "-", 0, Clock.GetUtcNow())!.Value;
        Assert.True(services.Market.List(services.Store.FindById(id)!, "", skin, price));
    }

    /// <summary>The text of the latest mail in its outbox.</summary>
    public string LastMail() =>
        File.ReadAllText(Directory.GetFiles(Path.Combine(folder.FullName, RecoveryMail.Outbox)).Order().Last());

    /// <summary>Every file that it keeps, as text.</summary>
    public IEnumerable<string> Files() =>
        Directory.GetFiles(folder.FullName, "*", SearchOption.AllDirectories).Select(File.ReadAllText);

    /// <summary>Puts a file among those that the game downloads.</summary>
    public void Offer(string path, string text)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, DownloadFolder.Name, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>Starts it again on the same folder after <see cref="Stop"/>, on a port of its own.</summary>
    public void Start() =>
        host ??= BackendHost.Start(new BackendOptions(folder.FullName, IPAddress.Loopback, 0), Clock, console);

    public void Stop()
    {
        host?.Dispose();
        host = null;
    }

    public void Dispose()
    {
        Stop();
        folder.Delete(recursive: true);
    }
}
