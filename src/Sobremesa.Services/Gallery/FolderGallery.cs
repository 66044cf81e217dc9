/*
 * Saving encodes the picture and writes it on the given scheduler, after both names are reduced to
 * plain ones. A refusal by the disk comes back as an unsuccessful SavedPicture, not as an
 * exception.
 */
namespace Sobremesa.Services.Gallery;

/// <summary>A gallery whose albums are folders of PNG files. No name leads out of <paramref name="root"/>.</summary>
public sealed class FolderGallery(string root, TaskScheduler background) : IGallery
{
    /// <summary>Windows's own list, used everywhere, so that an album has one name on any system.</summary>
    const string Forbidden = "<>:\"/\\|?*";

    readonly Lock writing = new();

    public GalleryPermission Permission => GalleryPermission.Granted;

    public Task<SavedPicture> Save(Snapshot picture, string album, string fileName) => Task.Factory.StartNew(
        () => Write(Png.Encode(picture), Path.Combine(root, Plain(album)), Plain(fileName)),
        CancellationToken.None, TaskCreationOptions.None, background);

    /// <summary>
    /// "../a:b.png" becomes ".._a_b.png" and, once trimmed, "_a_b.png". An album called ".."
    /// becomes empty, which means the root itself.
    /// </summary>
    static string Plain(string name) =>
        string.Concat(name.Select(letter => char.IsControl(letter) || Forbidden.Contains(letter) ? '_' : letter)).Trim('.', ' ');

    SavedPicture Write(byte[] png, string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var (stem, extension) = (Path.GetFileNameWithoutExtension(fileName), Path.GetExtension(fileName));
        try
        {
            Directory.CreateDirectory(folder);
            // Finding a free name and creating the file are one step, so two saves through this
            // gallery cannot pick the same name.
            lock (writing)
            {
                // If cat.png exists, cat-2.png is tried, then cat-3.png.
                for (var copy = 2; Path.Exists(path); copy++)
                    path = Path.Combine(folder, $"{stem}-{copy}{extension}");
                // CreateNew throws rather than overwrite a file that another program has made
                // since the check.
                using var file = new FileStream(path, FileMode.CreateNew);
                file.Write(png);
            }
            return new(true, path);
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
            return new(false, path);
        }
    }
}
