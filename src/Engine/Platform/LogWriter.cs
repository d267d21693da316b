namespace Quorzel.Engine.Platform;

/// <summary>Writes a stage's log to the console and to "log.txt" in the data folder, where the last run's is kept too.</summary>
public sealed class LogWriter : StageSystem
{
    private const string FileName = "log.txt";
    private const string PreviousFileName = "log.previous.txt";

    private StreamWriter? file;

    /// <summary>Keeps the file open until every other system has shut down.</summary>
    protected internal override int Order => int.MinValue;

    public static void Attach(Stage stage)
    {
        var writer = stage.Get<LogWriter>();
        stage.Logged += writer.Write;
        writer.OpenFile();
    }

    protected internal override void Shutdown()
    {
        file?.Dispose();
        file = null;
    }

    private void OpenFile()
    {
        try
        {
            DataFolder.CreateFolder("/");
            if (DataFolder.HasFile(FileName))
                File.Move(DataFolder.FullPath(FileName), DataFolder.FullPath(PreviousFileName), overwrite: true);
            file = new StreamWriter(DataFolder.FullPath(FileName)) { AutoFlush = true };
        }
        catch (Exception exception) when (DataFolder.IsFileFault(exception))
        {
            Log.Warning($"The log goes to the console only: {exception.Message}");
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} {level}: {message}";
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        try
        {
            file?.WriteLine(line);
        }
        catch (IOException)
        {
            // A full disk must not turn every log line into another fault.
            file = null;
        }
    }
}
