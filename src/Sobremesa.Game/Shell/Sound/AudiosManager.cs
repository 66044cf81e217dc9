/*
 * Plays the game's short effects, one method to a clip, all through the same audio source, so a
 * change to that source affects every one of them. Other managers reach it through Instance.
 */
namespace Sobremesa.Game.Shell;

/// <summary>The one-off effects.</summary>
public sealed class AudiosManager : Singleton<AudiosManager>
{
    public AudioSource sonidosAudioSource;
    public Clip audioPick, audioCeramica1, audioCeramica2, audioBolsa, audioNota, audioSwish, audioSwish2;
    public Clip audioCoin, audioMesa, audioTiempoAcabado, audioError, audioSelectTecla, audioCorrect, audioFail;

    public void AudioPick() => sonidosAudioSource.PlayOnce(audioPick);
    public void AudioCeramica1() => sonidosAudioSource.PlayOnce(audioCeramica1);
    public void AudioCeramica2() => sonidosAudioSource.PlayOnce(audioCeramica2);
    /// <summary>
    /// Plays audioBolsa; the other methods here share their clip's name.
    /// </summary>
    public void AudioPickChocolate() => sonidosAudioSource.PlayOnce(audioBolsa);
    public void AudioNota() => sonidosAudioSource.PlayOnce(audioNota);
    public void AudioSwish() => sonidosAudioSource.PlayOnce(audioSwish);
    public void AudioSwish2() => sonidosAudioSource.PlayOnce(audioSwish2);
    /// <summary>
    /// Both wallets call this whenever something is added, and not when it is spent, so a sale and
    /// a tip booked one after the other ask for it twice.
    /// </summary>
    public void AudioCoin() => sonidosAudioSource.PlayOnce(audioCoin);
    public void AudioMesa() => sonidosAudioSource.PlayOnce(audioMesa);
    public void AudioTiempoAcabado() => sonidosAudioSource.PlayOnce(audioTiempoAcabado);
    public void AudioError() => sonidosAudioSource.PlayOnce(audioError);
    public void AudioSelectTecla() => sonidosAudioSource.PlayOnce(audioSelectTecla);
    public void AudioCorrect() => sonidosAudioSource.PlayOnce(audioCorrect);
    public void AudioFail() => sonidosAudioSource.PlayOnce(audioFail);
}
