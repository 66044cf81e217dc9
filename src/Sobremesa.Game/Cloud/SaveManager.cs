namespace Sobremesa.Game.Cloud;

/// <summary>Writes the game record to a file beside the save store's own, and reads one from a stream.</summary>
public static class SaveManager
{
    static Platform Platform => Stage.Current.Platform;

    /// <param name="ruta">The file's place in the save folder. It begins with a separator.</param>
    public static void SaveGameState(SaveData saveData, string ruta)
    {
        Directory.CreateDirectory(Platform.Store.Folder);
        using var file = File.Create(Platform.Store.Folder + ruta);
        RecordWriter.Write(saveData, file);
    }

    /// <summary>Null, and a line in the log, when the stream holds no usable record.</summary>
    public static SaveData? LoadGameState(Stream stream) => RecordReader.TryRead(stream, Platform.Log.Error);
}
