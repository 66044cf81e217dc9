namespace Sobremesa.Game.Cloud;

/// <summary>Writes the game record to a file beside the save store's own, and reads one from a stream.</summary>
public static class SaveManager
{
    static Platform Platform => Stage.Current.Platform;

    /// <summary>Replaces the file whole or not at all: a draft beside it takes its place once it is complete.</summary>
    /// <param name="ruta">The file's place in the save folder. It begins with a separator.</param>
    public static void SaveGameState(SaveData saveData, string ruta)
    {
        Directory.CreateDirectory(Platform.Store.Folder);
        var path = Platform.Store.Folder + ruta;

        // No key's file has a dot in its name, so the store never takes the draft for one of its own.
        var draft = path + ".draft";
        try
        {
            using (var file = File.Create(draft))
            {
                RecordWriter.Write(saveData, file);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Null, and a line in the log, when the stream holds no usable record.</summary>
    public static SaveData? LoadGameState(Stream stream) => RecordReader.TryRead(stream, Platform.Log.Error);
}
