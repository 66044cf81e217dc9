namespace Sobremesa.Game.Shell;

/// <summary>The title piece in the street, and one of the café's for each day.</summary>
public sealed class MusicManager : Singleton<MusicManager>
{
    public AudioSource musicaAudioSource;
    public Clip[] listaMusicaCafe;
    public Clip musicaInicio;

    public void MusicaInicio() => musicaAudioSource.Play(musicaInicio);

    public void MusicaCafe() => musicaAudioSource.Play(Random.Pick(listaMusicaCafe));
}
