/*
 * Keeps four clouds drifting in an endless loop and switches the sky between night and dawn. Fade
 * calls Anochecer when a day closes and MetodoExterior when the player goes home, and the
 * character outside is hidden or shown to match.
 */
using Sobremesa.Game.Character;

namespace Sobremesa.Game.Shell;

/// <summary>The street's sky: drifting clouds, and the night between two days. Its node carries the animator.</summary>
public sealed class Nubes : Singleton<Nubes>
{
    public const string Night = "Anochecer", Dawn = "DeDia";

    public Node nube1, nube2, nube3, nube4;

    /// <summary>In canvas units a second.</summary>
    public float velocidad = 2.5f;

    public float distanciaMaxX, distanciaMinX, distanciaMaxY, distanciaMinY;

    Animator Sky => Node.Get<Animator>()!;

    public void Anochecer()
    {
        Sky.Trigger(Night);
        PersonajeUIManager.Instance.personajeExterior.Active = false;
    }

    public void MetodoExterior()
    {
        Fade.Instance.ActivarObjetos();
        // With inicioFinal off, ActivarObjetos returns before it shows the buttons, so this call
        // is still needed.
        Fade.Instance.ActivarBotones();
        Sky.Trigger(Dawn);
        PersonajeUIManager.Instance.personajeExterior.Active = true;
    }

    protected override void OnStart()
    {
        foreach (var cloud in (Node[])[nube1, nube2, nube3, nube4])
            Drift(cloud, Random.Between(distanciaMinX, distanciaMaxX));
    }

    void Drift(Node cloud, float fromX)
    {
        cloud.Position = new(fromX, Random.Between(distanciaMinY, distanciaMaxY));
        // Dividing the distance by the speed keeps the pace even wherever a cloud starts: 50 units
        // at 2.5 take 20 seconds. On arrival it starts again from the left limit at a new height.
        cloud.MoveToX(distanciaMaxX, (distanciaMaxX - fromX) / velocidad, Ease.Linear)
            .WhenDone(() => Drift(cloud, distanciaMinX));
    }
}
