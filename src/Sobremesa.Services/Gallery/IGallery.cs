namespace Sobremesa.Services.Gallery;

public enum GalleryPermission { Denied, Granted, ShouldAsk }

/// <summary>The player's own pictures, kept in albums.</summary>
public interface IGallery
{
    GalleryPermission Permission { get; }

    /// <summary>Never replaces a picture: one whose name is taken gets a number.</summary>
    Task<SavedPicture> Save(Snapshot picture, string album, string fileName);
}

/// <param name="Path">Where it is, or where it was meant to go.</param>
public sealed record SavedPicture(bool Success, string Path);
