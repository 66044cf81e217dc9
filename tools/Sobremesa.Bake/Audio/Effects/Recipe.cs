/*
 * Play reads a YAML recipe, lets each layer add its sound to one mono buffer, and passes the mix
 * to Finish, which adds echoes, loops or cuts it, and sets its level. Mistakes leave as a
 * SourceException with a line: the YAML reader supplies it for parse errors, and LineKeeper has
 * stored it in the layer for the rest.
 */
using Sobremesa.Bake.Audio.Synthesis;
using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;
using YamlDotNet.Serialization.NodeDeserializers;

namespace Sobremesa.Bake.Audio.Effects;

/// <summary>An effect, as layers of simple sounds. The notation is described in assets/audio/README.md.</summary>
public sealed class Recipe
{
    public double Seconds { get; init; }

    public bool Loop { get; init; }

    /// <summary>In decibels, against the usual level of an effect.</summary>
    public double Level { get; init; }

    /// <summary>The level of the echoes, in decibels.</summary>
    public double Room { get; init; } = -22;

    public Layer[] Layers { get; init; } = [];

    /// <summary>Turns a recipe's file into a finished clip of one channel.</summary>
    public static float[][] Play(string file)
    {
        var recipe = Read(file);
        // The pattern also refuses null, which Read may return, and a missing list of layers.
        if (recipe is not { Seconds: > 0, Layers.Length: > 0 })
            throw new SourceException(file, 1, "an effect needs its seconds and at least one layer");
        var mix = new float[Signal.Samples(recipe.Seconds + Mastering.TailSeconds)];
        foreach (var (seed, layer) in recipe.Layers.Index())
        {
            try
            {
                // The layer's position is its seed, so the same recipe sounds the same at each
                // bake, while moving a layer changes its random details.
                layer.AddTo(mix, recipe, new Random(seed));
            }
            catch (FormatException problem)
            {
                throw new SourceException(file, layer.Line, problem.Message);
            }
        }
        return recipe.Finish(mix);
    }

    float[][] Finish(float[] mix)
    {
        float[][] wet = [mix.Add(Synthesis.Room.Echoes(mix)[0], Signal.Gain(Room))];
        // Short effects fade for a third of their length: 0.3 seconds gives a fade of 0.1, and
        // from 0.6 seconds on it is 0.2.
        var clip = Loop ? Mastering.Loop(wet, Seconds) : Mastering.Cut(wet, Seconds, fade: Math.Min(0.2, Seconds / 3));
        return Mastering.Level(clip, Mastering.EffectLevel + Level, Loudness.Greatest);
    }

    static Recipe? Read(string file)
    {
        var reader = new DeserializerBuilder()
            .WithNamingConvention(CamelCaseNamingConvention.Instance)
            .WithNodeDeserializer(inner => new LineKeeper(inner), where => where.InsteadOf<ObjectNodeDeserializer>())
            .Build();
        try
        {
            return reader.Deserialize<Recipe?>(File.ReadAllText(file));
        }
        catch (YamlException problem)
        {
            throw new SourceException(file, (int)problem.Start.Line, problem.GetBaseException().Message);
        }
    }

    /// <summary>Tells each layer the line that it was read from.</summary>
    sealed class LineKeeper(INodeDeserializer inner) : INodeDeserializer
    {
        public bool Deserialize(
            IParser parser, Type type, Func<IParser, Type, object?> nested, out object? value, ObjectDeserializer root)
        {
            // The line must be read first, because the inner deserializer moves the parser past
            // the layer.
            var line = (int)parser.Current!.Start.Line;
            var read = inner.Deserialize(parser, type, nested, out value, root);
            if (value is Layer layer)
                layer.Line = line;
            return read;
        }
    }
}
