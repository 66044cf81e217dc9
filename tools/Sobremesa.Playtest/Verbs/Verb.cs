using System.CommandLine;
using System.Text.Json;
using Sobremesa.Desktop;

namespace Sobremesa.Playtest;

/// <summary>What the verbs share: their usual options, and how they end.</summary>
static class Verb
{
    public static Option<string> Language() => new Option<string>("--language")
    {
        Description = "The language to play in.", DefaultValueFactory = _ => "en",
    }.AcceptOnlyFromAmong([.. Phrasebook.Languages]);

    public static Option<int> Seed() => Number("--seed", "One seed always gives one game.", 1);

    public static Option<int> Number(string name, string description, int usual) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    /// <summary>Gives the command its work, whose result is printed as one line of JSON. A failure is a non-zero exit.</summary>
    public static Command Does(this Command command, Func<ParseResult, (object Result, bool Passed)> work)
    {
        command.SetAction(given =>
        {
            try
            {
                var (result, passed) = work(given);
                Console.WriteLine(JsonSerializer.Serialize(result));
                return passed ? 0 : 1;
            }
            catch (Exception failure) when (failure is PlaytestException or StartupException)
            {
                Console.Error.WriteLine(failure is PlaytestException ? failure.ToString() : failure.Message);
                Console.WriteLine(JsonSerializer.Serialize(new { failures = 1 }));
                return 1;
            }
        });
        return command;
    }
}
