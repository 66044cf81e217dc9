using System.Globalization;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Storage;

namespace Sobremesa.Desktop;

/// <summary>
/// A log on disk. When it is full it becomes the ".old" file and starts again, so the two stay within twice the limit.
/// A line that the disk refuses is dropped: there is nowhere left to report it.
/// </summary>
public sealed class FileLog(string path, int mostBytes = 512 * 1024) : ILog
{
    readonly Lock gate = new();

    public void Info(string line) => Write("info", line);

    public void Warning(string line) => Write("warning", line);

    public void Error(string line) => Write("error", line);

    public void Unhandled(Exception exception) => Write("unhandled", exception.ToString());

    void Write(string level, string line)
    {
        lock (gate)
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
}
