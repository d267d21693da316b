namespace Quorzel;

/// <summary>
/// The client of the web backend. A request runs as a routine of its host component, and calls back once whatever its
/// outcome, unless the host is destroyed first. Every request carries the proof of the account that is logged in
/// (<see cref="BackendSession"/>), so that the backend can tell who is asking.
/// </summary>
public static class NetworkAction
{
    public const string SuccessMark = "Success";

    public static void Post(Component host, string page, IEnumerable<PostData> fields, Action<HttpAnswer> result) =>
        host.Run(PostCoroutine(page, fields, result));

    public static IEnumerable<Wait> PostCoroutine(
        string page,
        IEnumerable<PostData> fields,
        Action<HttpAnswer> result
    ) =>
        Await(
            () =>
                Http.Post(
                    Address(page),
                    fields.Select(field => KeyValuePair.Create(field.header, field.data)),
                    Certificate,
                    BackendSession.Headers
                ),
            result
        );

    public static void Get(Component host, string page, Action<HttpAnswer> result) =>
        host.Run(GetCoroutine(page, result));

    public static IEnumerable<Wait> GetCoroutine(string page, Action<HttpAnswer> result) =>
        Await(() => Http.Get(Address(page), certificate: Certificate, headers: BackendSession.Headers), result);

    /// <summary>An error status is never a success, whatever its body says.</summary>
    public static bool IsSuccess(HttpAnswer answer) => answer.Succeeded && answer.Text.Contains(SuccessMark);

    /// <summary>The fields of a successful '|'-separated answer; none of any other.</summary>
    public static string[] FieldsOf(HttpAnswer answer) =>
        answer.Succeeded && answer.Text.Split('|') is var fields && fields[0].Contains(SuccessMark) ? fields : [];

    public static void DownloadFile(Component host, string page, string path, Action<HttpAnswer>? result = null) =>
        host.Run(DownloadFileCoroutine(page, path, result));

    /// <summary>Downloads to a path in the data folder. The old file stays until the new one has come whole.</summary>
    public static IEnumerable<Wait> DownloadFileCoroutine(string page, string path, Action<HttpAnswer>? result = null)
    {
        var answer = new HttpAnswer(HttpResult.DataProcessingError, "The path leads out of its folder.");
        if (DataFolder.StaysInside(path))
        {
            var call = Http.Get(Address(page), Http.DownloadSeconds, Certificate);
            yield return call.Done;
            answer = call.Answer.Succeeded ? Store(call.Answer, path) : call.Answer;
        }

        if (!answer.Succeeded)
            Log.Warning($"{path} was not downloaded. {answer.Error}");
        result?.Invoke(answer);
    }

    /// <summary>Downloads the manifest, then its files one by one. The result is true when all of them came.</summary>
    public static IEnumerable<Wait> DownloadDirectoryCoroutine(
        string page,
        string file,
        string path,
        Action<bool>? result = null
    )
    {
        var call = Http.Get(Address(page + file), certificate: Certificate);
        yield return call.Done;
        if (!call.Answer.Succeeded || Json.TryRead<DownloadDirectories>(call.Answer.Text)?.paths is not { } entries)
        {
            DebugBrindlock.LogWarning($"The manifest {page}{file} cannot be read. {call.Answer.Error}");
            result?.Invoke(false);
            yield break;
        }

        var isComplete = true;
        foreach (var entry in entries)
        {
            foreach (
                var wait in DownloadFileCoroutine(
                    page + entry,
                    $"{path}/{entry}",
                    answer => isComplete &= answer.Succeeded
                )
            )
                yield return wait;
        }
        result?.Invoke(isComplete);
    }

    private static string Address(string page) => Services.Current.BackendPage(page);

    private static string Certificate => Services.Current.backendCertificate;

    private static IEnumerable<Wait> Await(Func<HttpCall> send, Action<HttpAnswer> result)
    {
        var call = send();
        yield return call.Done;
        BackendSession.Take(call.Answer);
        result(call.Answer);
    }

    private static HttpAnswer Store(HttpAnswer answer, string path)
    {
        try
        {
            DataFolder.WriteBytes(path, answer.Body);
            DebugBrindlock.Log("File successfully downloaded and saved to " + DataFolder.FullPath(path));
            return answer;
        }
        catch (Exception exception) when (DataFolder.IsFileFault(exception))
        {
            return new HttpAnswer(HttpResult.DataProcessingError, exception.Message);
        }
    }
}
