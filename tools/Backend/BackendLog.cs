namespace Quorzel.Backend;

/// <summary>The lines for the operator. No password, key or code is ever written here.</summary>
public sealed class BackendLog(TextWriter output, TimeProvider clock)
{
    private readonly TextWriter output = TextWriter.Synchronized(output);

    public void Line(string text) => output.WriteLine($"{clock.GetUtcNow():yyyy-MM-dd HH:mm:ss} {text}");
}
