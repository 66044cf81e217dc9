using System.Security.Cryptography;
using System.Text;

namespace Sobremesa.Bake.Art;

/// <summary>Files that a later bake will trust because they exist.</summary>
static class Output
{
    public static string Fingerprint(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 10);

    /// <summary>The file appears whole or not at all, even if the build is interrupted.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var draft = Path.Combine(Directory.CreateDirectory(Path.GetDirectoryName(path)!).FullName, Path.GetRandomFileName());
        using (var stream = File.Create(draft))
            write(stream);
        File.Move(draft, path, overwrite: true);
    }

    public static void KeepOnly(string folder, HashSet<string> names)
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles().Where(file => !names.Contains(file.Name)))
            file.Delete();
    }
}
