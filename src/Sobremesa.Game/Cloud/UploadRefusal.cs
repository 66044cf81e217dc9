namespace Sobremesa.Game.Cloud;

/// <summary>Why the café was not put in the cloud.</summary>
public enum UploadRefusal
{
    None,

    /// <summary>The cloud holds a café that this computer has neither saved nor loaded.</summary>
    AnotherCafe,

    /// <summary>The cloud holds a file that is no café this game can read.</summary>
    Unreadable,
}
