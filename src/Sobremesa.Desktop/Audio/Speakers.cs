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

    /// <summary>Every piece, by its clip's name. Only the feeding thread decodes them, the ones playing first.</summary>
    readonly Dictionary<string, Score> scores = [];

    /// <summary>
    /// What the feeding thread decodes and packs in, and what it unpacks each block into to hand it to the device, each made
    /// once for the game and for pieces of one or two channels.
    /// </summary>
    readonly float[] decoding = new float[PackedPcm.FramesToABlock * 2];
    readonly short[] packing = new short[PackedPcm.FramesToABlock * 2];
    readonly int[] residuals = new int[PackedPcm.FramesToABlock];
    readonly byte[] handing = new byte[MusicStream.BufferBytes];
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
        foreach (var piece in Directory.EnumerateFiles(Path.Combine(folder, "music"), "*.ogg"))
        {
            try
            {
                scores[$"music/{Path.GetFileNameWithoutExtension(piece)}"] = new(piece);
            }
            catch (Exception failure) when (Disk.Refused(failure) || failure is InvalidDataException)
            {
                log.Warning($"The music {Path.GetFileName(piece)} cannot be played: {failure.Message}");
            }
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
        var score = scores.TryGetValue(clip.Name, out var known) ? known : new(Path.Combine(folder, $"{clip.Name}.ogg"));
        var music = new MusicStream(score, loop, handing);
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
        LoadEffects();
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
            DecodeOne(playing);
            foreach (var voice in playing)
                voice.Feed();
        }
    }

    /// <summary>
    /// Reads every effect while the game starts, so that no frame of play reads one from the disk the first time it sounds,
    /// and leaves what the reading made to the collection at the loading bar's end. One that a frame asks for first is read
    /// there and then.
    /// </summary>
    void LoadEffects()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(folder, "effects"), "*.wav"))
        {
            var name = $"effects/{Path.GetFileNameWithoutExtension(file)}";
            lock (gate)
            {
                try
                {
                    if (!effects.ContainsKey(name))
                        effects[name] = SoundEffect.FromFile(file);
                }
                catch (Exception failure) when (Disk.Refused(failure) || failure is InvalidDataException)
                {
                    log.Warning($"The sound {name} cannot be read: {failure.Message}");
                }
            }
        }
    }

    /// <summary>
    /// Decodes a piece that is playing, or else the next that is not decoded yet, until all are: a piece takes the tenth of a
    /// second, and what is queued lasts half a second.
    /// </summary>
    void DecodeOne(List<Voice> playing)
    {
        Score? next = null;
        foreach (var voice in playing)
            if (voice.Score is { IsDecoded: false } wanted)
                next ??= wanted;
        foreach (var score in scores.Values)
            if (!score.IsDecoded)
                next ??= score;
        if (next is null)
            return;
        try
        {
            next.Decode(decoding, packing, residuals);
        }
        catch (Exception failure) when (Disk.Refused(failure) || failure is InvalidDataException)
        {
            log.Warning($"The music could not be decoded: {failure.Message}");
            next.GiveUp();
        }
    }
}
