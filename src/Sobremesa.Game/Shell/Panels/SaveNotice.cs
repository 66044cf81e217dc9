using Sobremesa.Game.Cloud;

namespace Sobremesa.Game.Shell;

/// <summary>
/// Tells the player, on the summary and in the street, when the café has not been kept where it should be: this
/// computer's disk refuses the save, or an upload was refused for what it found in the cloud. The game plays on
/// and keeps trying; the notice goes as soon as the save lands or the upload does.
/// </summary>
public sealed class SaveNotice : Singleton<SaveNotice>
{
    public Phrase saveRefused, notUploaded, cloudUnreadable;
    public Sprite cloud, disk;

    /// <summary>The same note in each place: its words, its icon, and the button that opens the cloud panel from it.</summary>
    public List<(Label Words, Image Icon, Button Button)> notes = [];

    Phrase? shown;

    /// <summary>What needs saying now, or nothing; a refused save comes first, as it is what keeps the café itself.</summary>
    public Phrase? Words => Store.IsRefused ? saveRefused : CloudSaveScript.Instance.Refusal switch
    {
        UploadRefusal.AnotherCafe => notUploaded,
        UploadRefusal.Unreadable => cloudUnreadable,
        _ => null,
    };

    bool AboutTheCloud => shown is not null && shown != saveRefused;

    /// <summary>Only a refused upload has somewhere to go: the cloud panel, where the player chooses what to keep.</summary>
    public void Choose()
    {
        if (AboutTheCloud)
            UIManager.Instance.AbrirNubeUI(true);
    }

    protected override void OnFrame()
    {
        if (Words == shown)
            return;
        shown = Words;
        foreach (var (words, icon, button) in notes)
        {
            button.Node.Active = shown is not null;
            words.Phrase = shown;
            icon.Sprite = AboutTheCloud ? cloud : disk;
        }
    }
}
