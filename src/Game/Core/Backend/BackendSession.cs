namespace Quorzel;

/// <summary>
/// The backend's proof that the requests of this run come from the account that logged in. The login page hands it
/// out; the backend client sends it with every request. It lives in memory only: it is never stored or logged, and the
/// next start logs in afresh for a new one.
/// </summary>
public static class BackendSession
{
    /// <summary>The answer header that carries a new proof.</summary>
    public const string AnswerHeader = "Session";

    private const string Scheme = "Bearer ";

    private static string token = "";

    public static bool IsOpen => token != "";

    /// <summary>The request header that proves who is asking; none before a login.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Headers =>
        IsOpen ? [KeyValuePair.Create("Authorization", Scheme + token)] : [];

    /// <summary>Takes a proof from an answer that brings one.</summary>
    public static void Take(HttpAnswer answer)
    {
        if (answer.Succeeded && answer.Headers.TryGetValue(AnswerHeader, out var fresh) && fresh != "")
            token = fresh;
    }

    /// <summary>After a logout, nothing that this run sends speaks for the account any more.</summary>
    public static void End() => token = "";
}
