namespace Oriel;

/// <summary>Writes every log line to standard error and appends it to the log file.</summary>
public sealed class LogFileSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;

    public LogFileSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("log file not written: " + e.Message);
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            Console.Error.WriteLine(line);
            if (file == null) return;
            try { file.WriteLine(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff") + " " + level.ToString().ToUpperInvariant() + " " + line); }
            catch (IOException) { file = null; }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
