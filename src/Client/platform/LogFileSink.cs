using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting;
using Serilog.Parsing;

namespace Oriel;

/// <summary>
/// Writes log lines to rolling files and a copy to standard error, off the caller's thread. A line repeated
/// back to back is written once; the count of its copies follows when another line comes or the repeat window ends.
/// </summary>
public sealed class LogFileSink : ILogSink, IDisposable
{
    public const long FileSizeLimit = 5 * 1024 * 1024;
    public const int FilesKept = 3;
    public static readonly TimeSpan RepeatWindow = TimeSpan.FromSeconds(10);

    private static readonly LogEventProperty[] NoProperties = [];

    private readonly object gate = new();
    private readonly TimeProvider time;
    private readonly Logger logger;
    private readonly ITimer repeatTimer;
    private LogLevel lastLevel;
    private string? lastLine;
    private int repeats;
    private bool disposed;

    /// <param name="path">the first log file; later ones take a sequence number before the extension</param>
    /// <param name="time">the clock stamping lines and ending repeat windows</param>
    /// <param name="copy">where the unstamped copy goes (standard error when not given)</param>
    public LogFileSink(string path, TimeProvider? time = null, TextWriter? copy = null)
    {
        this.time = time ?? TimeProvider.System;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("log file not written: " + e.Message);
        }
        var copyWriter = copy ?? Console.Error;
        logger = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.Async(a =>
            {
                a.File(new LineFormatter(stamped: true), path,
                    fileSizeLimitBytes: FileSizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: FilesKept);
                a.Sink(new WriterSink(copyWriter, new LineFormatter(stamped: false)));
            })
            .CreateLogger();
        repeatTimer = this.time.CreateTimer(_ => EndRepeatWindow(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (disposed) return;
            if (lastLine != null && level == lastLevel && Log.SameLine(lastLine, line))
            {
                if (repeats++ == 0) repeatTimer.Change(RepeatWindow, Timeout.InfiniteTimeSpan);
                return;
            }
            WriteRepeatCount();
            lastLevel = level;
            lastLine = line;
            Emit(level, line);
        }
    }

    /// <summary>Writes the pending count and the queued lines, then closes the files.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            WriteRepeatCount();
            disposed = true;
        }
        repeatTimer.Dispose();
        logger.Dispose();
    }

    private void EndRepeatWindow()
    {
        lock (gate)
        {
            if (!disposed) WriteRepeatCount();
        }
    }

    // Under the gate.
    private void WriteRepeatCount()
    {
        if (repeats == 0) return;
        Emit(lastLevel, "(repeated " + repeats.ToString(CultureInfo.InvariantCulture) + " times)");
        repeats = 0;
    }

    // The text is a template of one literal token: braces in a line are never read as placeholders.
    private void Emit(LogLevel level, string line) =>
        logger.Write(new LogEvent(time.GetUtcNow(), ToSerilog(level), null,
            new MessageTemplate(line, [new TextToken(line)]), NoProperties));

    private static LogEventLevel ToSerilog(LogLevel level) => level switch
    {
        LogLevel.Error => LogEventLevel.Error,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Information,
    };

    /// <summary>One line per event: "yyyy-MM-dd HH:mm:ss.fff LEVEL text" in UTC, or the text alone.</summary>
    private sealed class LineFormatter(bool stamped) : ITextFormatter
    {
        public void Format(LogEvent e, TextWriter output)
        {
            if (stamped)
            {
                output.Write(e.Timestamp.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                output.Write(e.Level switch
                {
                    LogEventLevel.Error => " ERROR ",
                    LogEventLevel.Warning => " WARNING ",
                    _ => " INFO ",
                });
            }
            output.WriteLine(e.MessageTemplate.Text);
        }
    }

    private sealed class WriterSink(TextWriter writer, ITextFormatter formatter) : ILogEventSink
    {
        public void Emit(LogEvent e)
        {
            try { formatter.Format(e, writer); }
            catch (IOException) { }
            catch (ObjectDisposedException) { }
        }
    }
}
