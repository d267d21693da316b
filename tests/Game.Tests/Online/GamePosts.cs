namespace Quorzel.Tests.Online;

/// <summary>Requests sent through the game's own backend client, as its screens send them.</summary>
public static class GamePosts
{
    /// <summary>Posts a form, and gives the answer's text once it has come.</summary>
    public static string Post(this Peer peer, string page, params (string Name, string Value)[] fields)
    {
        var (names, values) = (
            fields.Select(field => field.Name).ToArray(),
            fields.Select(field => field.Value).ToArray()
        );
        peer.ForgetLog();
        peer.Do(() =>
            NetworkAction.Post(
                LoginData.Instance ?? new Entity("host").Add<LoginData>(),
                page,
                names.Zip(values, (name, value) => new PostData(name, value)),
                answer => Log.Info(answer.Text)
            )
        );
        peer.UntilAnswered();
        peer.Step();
        return Assert.Single(peer.LogLines);
    }

    /// <summary>Fetches a page, and gives the answer's text once it has come.</summary>
    public static string Fetch(this Peer peer, string page)
    {
        peer.ForgetLog();
        peer.Do(() =>
            NetworkAction.Get(
                LoginData.Instance ?? new Entity("host").Add<LoginData>(),
                page,
                answer => Log.Info(answer.Text)
            )
        );
        peer.UntilAnswered();
        peer.Step();
        return string.Join('\n', peer.LogLines);
    }

    /// <summary>Logs in as the login screen does, so that the requests after it speak for that account.</summary>
    public static void LogIn(this Peer peer, string email, string password) =>
        Assert.StartsWith("Success", peer.Post("login.php", ("email", email), ("password", password)));

    /// <summary>Makes an account with the backend's rules, and gives its id.</summary>
    public static long Register(this Peer peer, LocalBackend backend, string email, string name, string password)
    {
        Assert.Equal(
            "Success",
            peer.Post(
                "register.php",
                ("email", email),
                ("username", name),
                ("password1", password),
                ("password2", password)
            )
        );
        return backend.Account(email).Id;
    }
}
