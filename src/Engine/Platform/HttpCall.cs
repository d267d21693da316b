/*
 * Carries one request from a background task to the main thread. The constructor starts Exchange
 * on the thread pool, which turns a response or an exception into an HttpAnswer. Http polls
 * TryFinish as a frame begins, and that copies the result into the answer field or gives up at the
 * deadline. The background task never touches that field, so callers see the call end only between
 * polls.
 */
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Quorzel.Engine.Platform;

/// <summary>One request under way. It ends on the main thread, at the start of a frame.</summary>
public sealed class HttpCall
{
    private readonly CancellationTokenSource cancellation = new();
    private readonly float deadline;
    private readonly Task<HttpAnswer>? exchange;
    private HttpAnswer? answer;

    /// <summary>
    /// Done from the start: exchange stays null and nothing is sent.
    /// </summary>
    internal HttpCall(string refusal) => answer = new HttpAnswer(HttpResult.ConnectionError, refusal);

    internal HttpCall(HttpClient client, HttpRequestMessage request, float timeLimitSeconds)
    {
        deadline = Clock.Real + timeLimitSeconds;
        exchange = Task.Run(() => Exchange(client, request, cancellation.Token));
    }

    public bool IsDone => answer is not null;

    /// <summary>What a routine yields before it reads <see cref="Answer"/>.</summary>
    public Wait Done => Wait.Until(() => IsDone);

    public HttpAnswer Answer => answer ?? throw new InvalidOperationException("The request is still under way.");

    internal bool TryFinish()
    {
        // Checked before the deadline, so an answer that is in wins even in a late frame: with a
        // deadline of 115, one found at 115.2 still counts. Result does not block once the task is
        // completed.
        if (exchange is { IsCompleted: true })
            answer = exchange.Result;
        else if (Clock.Real >= deadline)
            Abandon();
        return IsDone;
    }

    internal void Abandon()
    {
        answer = new HttpAnswer(HttpResult.ConnectionError, "The server did not answer in time.");
        cancellation.Cancel();
    }

    private static async Task<HttpAnswer> Exchange(
        HttpClient client,
        HttpRequestMessage request,
        CancellationToken token
    )
    {
        try
        {
            using var response = await client.SendAsync(request, token);
            var answer = response.IsSuccessStatusCode
                ? new HttpAnswer(HttpResult.Success)
                : new HttpAnswer(
                    HttpResult.ProtocolError,
                    $"The server reports an error: {(int)response.StatusCode} {response.ReasonPhrase}"
                );
            // An error status keeps its content: a 404 gives ProtocolError with the body, date and
            // headers filled in.
            return answer with
            {
                Body = await response.Content.ReadAsByteArrayAsync(token),
                Date = response.Headers.Date,
                Headers = response.Headers.ToDictionary(
                    header => header.Key,
                    header => string.Join(',', header.Value),
                    StringComparer.OrdinalIgnoreCase
                ),
            };
        }
        catch (Exception exception)
        {
            return new HttpAnswer(HttpResult.ConnectionError, $"The server cannot be reached: {exception.Message}");
        }
        finally
        {
            request.Dispose();
        }
    }
}
