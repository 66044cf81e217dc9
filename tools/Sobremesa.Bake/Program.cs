/*
 * Offers two verbs on the command line: one bakes the drawings and the audio side by side, the
 * other draws a preview of chosen pictures. Both run their work through Reporting, whose result
 * becomes the exit code: 0 when the work finishes, 1 when all that went wrong was mistakes in the
 * sources.
 */
using System.CommandLine;
using Sobremesa.Bake.Art;
using Sobremesa.Bake.Audio;

namespace Sobremesa.Bake;

static class Program
{
    static int Main(string[] args) =>
        new RootCommand("Turns the game's pictures and scores into what it loads.") { AllVerb(), PreviewVerb() }
            .Parse(args).Invoke();

    static Command AllVerb()
    {
        var sources = new Argument<string>("assets") { Description = "The folder that holds art/ and audio/." };
        var output = new Option<string>("--out") { Description = "The folder that the game will load.", Required = true };
        var cache = new Option<string>("--cache") { Description = "Where drawings are kept between bakes.", Required = true };
        var verb = new Command("all", "Bakes whatever has changed. The build runs this.") { sources, output, cache };
        verb.SetAction(given => Reporting(() =>
        {
            string from = given.GetRequiredValue(sources), to = given.GetRequiredValue(output);
            // Both bakes run to their end even if one throws, and the failures arrive together in
            // an AggregateException. So one run can tell of a mistake in the art and another in
            // the audio.
            Parallel.Invoke(
                () => AtlasBake.Run(Path.Combine(from, "art"), to, given.GetRequiredValue(cache)),
                () => AudioBake.Run(Path.Combine(from, "audio"), to));
        }));
        return verb;
    }

    static Command PreviewVerb()
    {
        var files = new Argument<string[]>("files") { Description = "SVG files.", Arity = ArgumentArity.OneOrMore };
        var output = new Option<string>("--out") { Description = "The PNG to write.", Required = true };
        var scale = new Option<float>("--scale") { Description = "Pixels to a canvas unit.", DefaultValueFactory = _ => 1.6f };
        var verb = new Command("preview", "Draws one picture, or several on a labelled sheet.") { files, output, scale };
        verb.SetAction(given => Reporting(() =>
            Preview.Write(given.GetRequiredValue(files), given.GetRequiredValue(output), given.GetValue(scale))));
        return verb;
    }

    /// <summary>Mistakes in the sources are told in a line each, with no stack trace.</summary>
    static int Reporting(Action work)
    {
        try
        {
            work();
            return 0;
        }
        catch (Exception problem) when (Causes(problem).All(cause => cause is SourceException))
        {
            // One mistake may be met by several tasks, and is told once.
            foreach (var line in Causes(problem).Select(cause => cause.Message).Distinct())
                Console.Error.WriteLine(line);
            return 1;
        }
    }

    /// <summary>
    /// Flatten opens nested aggregates, as when a bake runs parallel work of its own. A single
    /// unexpected exception among the causes makes the filter above fail, and then the whole
    /// problem goes on up with its stack trace.
    /// </summary>
    static IEnumerable<Exception> Causes(Exception problem) =>
        problem is AggregateException several ? several.Flatten().InnerExceptions : [problem];
}
