namespace Sobremesa.Tests.Support;

/// <summary>A log that keeps its lines, whatever their level.</summary>
public sealed class ListLog : ILog
{
    public List<string> Lines { get; } = [];

    public void Info(string line) => Lines.Add(line);

    public void Warning(string line) => Lines.Add(line);

    public void Error(string line) => Lines.Add(line);

    public void Unhandled(Exception exception) => Lines.Add(exception.ToString());
}
