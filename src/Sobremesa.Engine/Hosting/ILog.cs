namespace Sobremesa.Engine.Hosting;

public interface ILog
{
    void Info(string line);

    void Warning(string line);

    void Error(string line);

    /// <summary>An exception that nothing handled: always a fault of ours. The game goes on; a test fails.</summary>
    void Unhandled(Exception exception);
}
