using System.Text;

namespace Quorzel.Engine.Platform;

/// <summary>How a request ended.</summary>
/// <param name="Error">A sentence for the player; empty on success.</param>
public sealed record HttpAnswer(HttpResult Result, string Error = "")
{
    public byte[] Body { get; init; } = [];

    /// <summary>The server's clock, when it sent a date header.</summary>
    public DateTimeOffset? Date { get; init; }

    /// <summary>The answer's own headers, by name in any letter case; each one's values joined by ','.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public bool Succeeded => Result == HttpResult.Success;

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}
