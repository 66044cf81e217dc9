namespace Sobremesa.Game.Scenes;

/// <summary>The note that says the café has not been kept: at the top of the street, and over the summary's sky.</summary>
static class SaveNoticeNotes
{
    public static void Build(CafeBuilder cafe)
    {
        var notice = cafe.Manager<SaveNotice>();
        (notice.saveRefused, notice.notUploaded) = (Assets.Text("saving.refused"), Assets.Text("saving.not-uploaded"));
        (notice.cloud, notice.disk) = (Assets.Picture("icons/cloud"), Assets.Picture("icons/unsaved"));

        // In the street it goes with the side buttons, under any panel and below a banner; on the summary it is the summary's.
        // Between the menu and the wallets, which leave it 440 of the 800 units that the narrowest frame has.
        cafe.SideButtons.Add(Note(notice, 440, 60).Pinned(Spot.Top, -50, 8).Node);
        cafe.UI.resumen.Add(Note(notice, 228, 96).Pinned(Spot.TopLeft, 14, 80).Node);
    }

    static Button Note(SaveNotice notice, float width, float height)
    {
        var words = Kit.Bold(size: 14).Filling(new(46, 6, 12, 9)).Aligned(Spot.Left);
        var icon = Kit.Icon(null, 30);
        var button = Kit.Clickable(
            Kit.Picture("ui/card").Sized(width, height).Named("save-notice").With(icon.Pinned(Spot.Left, 10, -2), words),
            notice.Choose);
        notice.notes.Add((words, icon, button));
        return button.Hidden();
    }
}
