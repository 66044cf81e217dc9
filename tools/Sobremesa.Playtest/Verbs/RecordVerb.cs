/*
 * Decodes a game record, writes it again if asked, and returns its contents as JSON. A record that
 * can't be decoded fails the command before anything is written.
 */
using System.CommandLine;
using System.Text.Json;
using Sobremesa.Game.Cloud;

namespace Sobremesa.Playtest;

static class RecordVerb
{
    public static Command Command()
    {
        var file = new Argument<FileInfo>("file") { Description = "A game record, such as a cloud folder's SaveData." }
            .AcceptExistingOnly();
        var rewrite = new Option<FileInfo?>("--rewrite") { Description = "Writes the record again, to this file." };
        return new Command("record", "Decodes a game record and prints it.") { file, rewrite }.Does(given =>
        {
            // The file is read whole and decoded before the copy is created, so --rewrite can name
            // the same file.
            using var source = new MemoryStream(File.ReadAllBytes(given.GetRequiredValue(file).FullName));
            if (RecordReader.TryRead(source, Console.Error.WriteLine) is not { } record)
                return (new { failures = 1 }, false);
            if (given.GetValue(rewrite) is { } copy)
            {
                using var target = copy.Create();
                RecordWriter.Write(record, target);
            }
            // Does serializes with default options, which skip fields, so the record becomes a
            // JSON element here with its fields included.
            return (JsonSerializer.SerializeToElement(record, new JsonSerializerOptions { IncludeFields = true }), true);
        });
    }
}
