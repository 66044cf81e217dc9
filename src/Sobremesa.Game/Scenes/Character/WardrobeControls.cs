using Sobremesa.Game.Character;

namespace Sobremesa.Game.Scenes;

/// <summary>Words the wardrobe for a first or a later visit, makes OK say what it will do, and answers Escape.</summary>
sealed class WardrobeControls : Component
{
    readonly Phrase
        welcome = Assets.Text("wardrobe.welcome"), wardrobe = Assets.Text("wardrobe.title"),
        onTheHouse = Assets.Text("wardrobe.first-hint"), tryAnything = Assets.Text("wardrobe.hint"),
        openCafe = Assets.Text("wardrobe.open-cafe"), done = Assets.Text("wardrobe.done"), buy = Assets.Text("wardrobe.buy");

    Label okCaption;
    bool firstDressing;

    public required Label Title { get; init; }
    public required Label Hint { get; init; }
    public required Button Ok { get; init; }

    protected override void OnWake() => okCaption = Ok.Caption();

    protected override void OnShown()
    {
        firstDressing = CreacionPersonaje.Instance.ComprobarVestirGratis();
        (Title.Phrase, Hint.Phrase) = firstDressing ? (welcome, onTheHouse) : (wardrobe, tryAnything);
    }

    protected override void OnFrame()
    {
        var tryingOn = TiendaAspecto.Instance.compraPendiente;
        okCaption.Phrase = firstDressing ? openCafe : tryingOn ? buy : done;

        // Escape never spends the free dressing, and leaves behind whatever is only being tried on.
        if (firstDressing || !Stage.Keyboard.WentDown(Key.Escape) || !Pointer.CanReach(Ok.Node))
            return;
        Stage.Keyboard.Consume();
        TiendaAspecto.Instance.CerrarAvisoYCargar();
        Ok.Click();
    }
}
