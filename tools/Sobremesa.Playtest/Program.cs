using System.CommandLine;
using Sobremesa.Playtest;

return new RootCommand("Plays Sobremesa by pointer.")
{
    CampaignVerb.Command(),
    MonkeyVerb.Command(),
    CrashVerb.Command(),
    WindowVerb.Command(),
    TourVerb.Command(),
    BenchVerb.Command(),
    RecordVerb.Command(),
}.Parse(args).Invoke();
