namespace Sobremesa.Game.Station;

/// <summary>The milk carton. Dropped on the jug, it opens the frothing panel.</summary>
public sealed class Leche : Utensil
{
    public override void Posicionar()
    {
        if (LetGoOver(Layers.Places) is { Tag: Tags.Jug } jug)
            jug.Get<JarraDeLeche>()!.Texturizar();
        GuardarObj();
    }
}
