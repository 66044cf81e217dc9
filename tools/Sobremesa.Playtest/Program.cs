/*
 * Hands the command line to the verb it names and returns that verb's exit code.
 */
using System.CommandLine;
using Sobremesa.Playtest;

return new RootCommand("Plays Sobremesa by pointer.")
{
    CampaignVerb.Command(),
    MonkeyVerb.Command(),
    CrashVerb.Command(),
    RaceVerb.Command(),
    WindowVerb.Command(),
    TourVerb.Command(),
    BenchVerb.Command(),
    RecordVerb.Command(),
}.Parse(args).Invoke();
