namespace Sobremesa.Game.Shell;

/// <summary>The title piece in the street, and one of the café's for each day.</summary>
public sealed class MusicManager : Singleton<MusicManager>
{
    public AudioSource musicaAudioSource;
    public Clip[] listaMusicaCafe;
    public Clip musicaInicio;

    public void MusicaInicio() => Play(musicaInicio);

    public void MusicaCafe() => Play(Random.Pick(listaMusicaCafe));

    void Play(Clip piece)
    {
        musicaAudioSource.Clip = piece;
        musicaAudioSource.Play();
    }
}
