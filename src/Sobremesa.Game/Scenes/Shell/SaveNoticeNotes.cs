namespace Sobremesa.Game.Scenes;

/// <summary>The note that says the café has not been kept: beside Play in the street, and over the summary's sky.</summary>
static class SaveNoticeNotes
{
    public static void Build(CafeBuilder cafe)
    {
        var notice = cafe.Manager<SaveNotice>();
        (notice.saveRefused, notice.notUploaded, notice.cloudUnreadable) =
            (Assets.Text("saving.refused"), Assets.Text("saving.not-uploaded"), Assets.Text("saving.cloud-unreadable"));
        (notice.cloud, notice.disk) = (Assets.Picture("icons/cloud"), Assets.Picture("icons/unsaved"));

        // In the street it stands on the pavement between the left arrow and Play, where the player looks before starting
        // a day, and hides with Play. There it is clear of the sign, the wallets and the buttons at every window shape, and
        // a banner, which lowers only what is at the top, never reaches it.
        cafe.Manager<Fade>().otherControls.Add(Note(notice).Pinned(Spot.BottomLeft, 64, -12).Node);
        cafe.UI.resumen.Add(Note(notice).Pinned(Spot.TopLeft, 14, 80).Node);
    }

    static Button Note(SaveNotice notice)
    {
        var words = Kit.Bold(size: 14).Filling(new(46, 6, 12, 9)).Aligned(Spot.Left);
        var icon = Kit.Icon(null, 30);
        var button = Kit.Clickable(
            Kit.Picture("ui/card").Sized(228, 96).Named("save-notice").With(icon.Pinned(Spot.Left, 10, -2), words),
            notice.Choose);
        notice.notes.Add((words, icon, button));
        return button.Hidden();
    }
}
