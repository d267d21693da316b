/*
 * Speaks HTTP over a bare TCP listener, with the answers kept in a table that a test fills through
 * Answer and NeverAnswer. One background loop accepts connections and hands each to a task of its
 * own, which reads a single request, logs it and looks up its page. The test and these tasks share
 * the table, the log and the list of clients, hence the concurrent collections.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Tasks;
using System.Web;

namespace Quorzel.Tests.Online;

/// <summary>A web server on loopback that answers what a test tells it to, and 404 to anything else.</summary>
public sealed class StandInServer : IDisposable
{
    public const string Date = "Sat, 01 Nov 1997 10:00:00 GMT";

    /// <summary>
    /// Port 0 has the system pick a free port, which Address reads back, so servers can run side by
    /// side.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Func<NameValueCollection, (int Status, string Body)?>> pages = new();
    /// <summary>
    /// Connections are held open here until Dispose, since an unanswered request has to hang and
    /// not see its connection closed.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> clients = [];

    public StandInServer()
    {
        listener.Start();
        _ = Task.Run(Accept);
    }

    public string Address => $"http://{listener.LocalEndpoint}/";

    /// <summary>Every request so far, as its page, a blank and its form.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>Whether a request has come that will never be answered.</summary>
    public bool IsStalling { get; private set; }

    public void Answer(string page, string body, int status = 200) => pages[page] = _ => (status, body);

    public void Answer(string page, Func<NameValueCollection, string> body) => pages[page] = form => (200, body(form));

    public void NeverAnswer(string page) => pages[page] = _ => null;

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in clients)
            client.Dispose();
    }

    private async Task Accept()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            clients.Add(client);
            _ = Serve(client.GetStream());
        }
    }

    private async Task Serve(NetworkStream stream)
    {
        var (page, form) = await ReadRequest(new StreamReader(stream, Encoding.ASCII));
        Requests.Enqueue($"{page} {form}".TrimEnd());
        var answer = pages.TryGetValue(page, out var handler) ? handler(HttpUtility.ParseQueryString(form)) : (404, "");
        IsStalling = answer is null;
        if (answer is not var (status, body))
            return;

        // The length counts UTF-8 bytes, not characters: é makes two.
        var head =
            $"HTTP/1.1 {status} {(HttpStatusCode)status}\r\nDate: {Date}\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}";
        await stream.WriteAsync(Encoding.UTF8.GetBytes($"{head}\r\n\r\n{body}"));
    }

    private static async Task<(string Page, string Form)> ReadRequest(StreamReader reader)
    {
        // POST /login.php HTTP/1.1 gives login.php, the form in which tests name their pages.
        var page = (await reader.ReadLineAsync())!.Split(' ')[1][1..];
        var form = Array.Empty<char>();
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.Split(": ") is ["Content-Length", var length])
                form = new char[int.Parse(length)];
        }

        // The body may arrive in pieces, so the read goes on until the buffer is full. ASCII
        // decoding yields one character per byte, which lets Content-Length size a character
        // buffer.
        if (form.Length > 0)
            await reader.ReadBlockAsync(form);
        return (page, new string(form));
    }
}
