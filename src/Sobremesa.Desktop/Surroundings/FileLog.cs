using System.Globalization;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Storage;

namespace Sobremesa.Desktop;

/// <summary>
/// A log on disk. When it is full it becomes the ".old" file and starts again, so the two stay within twice the limit.
/// A line that repeats the one before is only counted, so that what is logged in every frame never waits for the disk.
/// A line that the disk refuses is dropped: there is nowhere left to report it.
/// </summary>
public sealed class FileLog(string path, int mostBytes = 512 * 1024) : ILog
{
    readonly Lock gate = new();
    (string Level, string Line) latest;
    int repeats;

    public void Info(string line) => Write("info", line);

    public void Warning(string line) => Write("warning", line);

    public void Error(string line) => Write("error", line);

    public void Unhandled(Exception exception) => Write("unhandled", exception.ToString());

    void Write(string level, string line)
    {
        lock (gate)
        {
            if (latest == (level, line))
            {
                repeats++;
                return;
            }

            if (repeats > 0)
                Append(latest.Level, $"(and {repeats} more like it)");
            (latest, repeats) = ((level, line), 0);
            Append(level, line);
        }
    }

    void Append(string level, string line)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length >= mostBytes)
                file.MoveTo($"{path}.old", overwrite: true);
            File.AppendAllLines(path, [string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:s} {level}: {line}")]);
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
        }
    }
}
