/*
 * Shrinks its node from full scale to escalaMinima and back, each way taking duracionEscalado, so
 * one pulse lasts twice that.
 */
namespace Sobremesa.Game.Scenes;

/// <summary>A badge that pulses for ever.</summary>
public sealed class AnimacionPuntoRojo : Component
{
    public required float escalaMinima, duracionEscalado;

    public void EscalarInfinito() => Node.Scaled(1)
        .ScaleTo(new(escalaMinima), duracionEscalado, Ease.OutQuad).ThenTo(Vector2.One, duracionEscalado, Ease.InQuad).Forever();

    protected override void OnStart() => EscalarInfinito();
}
