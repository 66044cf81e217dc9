using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Sobremesa.Desktop.Audio;
using Sobremesa.Engine.Audio;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Storage;

namespace Sobremesa.Desktop;

/// <summary>
/// The sound device, or silence when there is none. A thread of its own feeds the music, so that a slow frame leaves no gap in
/// it and no frame pays for the decoding. Make it after the window, and dispose of it before.
/// </summary>
public sealed class Speakers : IAudioOutput, IDisposable
{
    static readonly TimeSpan FeedingInterval = TimeSpan.FromMilliseconds(25);

    /// <summary>Held for every call into MonoGame's sound classes, which are not safe on two threads.</summary>
    readonly Lock gate = new();
    readonly Dictionary<string, SoundEffect> effects = [];
    readonly List<Voice> voices = [];
    readonly ManualResetEventSlim closing = new();
    readonly string folder;
    readonly ILog log;
    readonly Thread? feeder;

    public Speakers(AssetCatalog assets, ILog log)
    {
        folder = Path.Combine(assets.Folder, "audio");
        this.log = log;
        try
        {
            SoundEffect.Initialize();
        }
        catch (Exception failure) when (failure is NoAudioHardwareException or DllNotFoundException)
        {
            log.Warning("There is no sound device: the game plays silently.");
            return;
        }
        feeder = new(Feed) { Name = "Music", IsBackground = true };
        feeder.Start();
    }

    public IVoice Play(Clip clip, float volume, bool loop)
    {
        if (feeder is null)
            return Voice.Silent;
        lock (gate)
        {
            try
            {
                var voice = clip.Name.StartsWith("music/", StringComparison.Ordinal) ? Stream(clip, loop) : Effect(clip, loop);
                voices.Add(voice);
                voice.Start(volume);
                return voice;
            }
            catch (Exception failure) when (failure is InstancePlayLimitException || Disk.Refused(failure))
            {
                log.Warning($"The sound {clip.Name} cannot be played: {failure.Message}");
                return Voice.Silent;
            }
        }
    }

    public void Dispose()
    {
        closing.Set();
        feeder?.Join();
        voices.ForEach(voice => voice.Dispose());
        foreach (var effect in effects.Values)
            effect.Dispose();
    }

    Voice Stream(Clip clip, bool loop)
    {
        var music = new MusicStream(Path.Combine(folder, $"{clip.Name}.ogg"), loop);
        return new(gate, music.Output, music);
    }

    Voice Effect(Clip clip, bool loop)
    {
        if (!effects.TryGetValue(clip.Name, out var effect))
            effects[clip.Name] = effect = SoundEffect.FromFile(Path.Combine(folder, $"{clip.Name}.wav"));
        var instance = effect.CreateInstance();
        instance.IsLooped = loop;
        return new(gate, instance);
    }

    void Feed()
    {
        try
        {
            MusicStream.Rehearse(Path.Combine(folder, "music"));
        }
        catch (Exception failure) when (Disk.Refused(failure) || failure is InvalidDataException)
        {
            log.Warning($"The music could not be readied ahead: {failure.Message}");
        }

        var playing = new List<Voice>();
        while (!closing.Wait(FeedingInterval))
        {
            lock (gate)
            {
                FrameworkDispatcher.Update();
                voices.RemoveAll(voice => voice.DisposeIfEnded());
                playing.Clear();
                playing.AddRange(voices);
            }
            foreach (var voice in playing)
                voice.Feed();
        }
    }
}
